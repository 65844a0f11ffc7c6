/*
 * Shows a lost challenge: the settlement is reported, the arena score and the ways to grow
 * stronger are set up, and the rewards pop in. OnInitDisplay drives it all once, reading the
 * fight's results from ClientEntry.Global and clearing the fight data only at the end. The way
 * buttons store a page to return to and then leave as the confirm button does. The score and guild
 * boss panels fill themselves from the arena settlement and from Battle.
 */
using static Lanternmarch.Client.Const.TableDefine.Audio;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed class DataUIChallengeFail : IUIDisplayData;

public sealed class ControllerUIChallengeFail : UIController<DataUIChallengeFail>;

/// <summary>A challenge lost: what was granted anyway, and ways to grow stronger that leave the fight.</summary>
public sealed class UIChallengeFail : SettlementScreen<DataUIChallengeFail>
{
    public GameObject okBtn = null!;
    public List<GameObject> ElevatePathways = [];
    public UIChallengePVPScoreResult pvpScore = null!;

    protected override GameObject ConfirmButton => okBtn;

    /// <summary>
    /// Without a level, or without a row for its type, kind is null: the fight counts as no arena
    /// and no way is offered. For an arena, pvpScore.UpdateData both shows the panel and gives the
    /// change that the event reports.
    /// </summary>
    public void UpdateFail()
    {
        var level = ClientEntry.Global.battleData.CurLevelTable;
        var kind = level != null ? Utils.Table.Load<DRLevelType>(level.Type, errorLog: false) : null;
        if ((LevelType?)kind?.LevelType == LevelType.PVP)
            ClientEntry.Global.MDEvent_ChallengeSettlement(level, false, pvpScore.UpdateData());
        else
        {
            ClientEntry.Global.MDEvent_ChallengeSettlement(level, false);
            pvpScore.SetActive(false);
        }

        foreach (var way in ElevatePathways)
            way.SetActive(false);
        foreach (var number in kind?.ElevatePathways ?? [])
        {
            // The table counts ways from 1, the list from 0: number 1 lights the first object. A 0
            // or a number past the end finds nothing and is only logged.
            if (ElevatePathways.ElementAtOrDefault(number - 1) is { } way)
                way.SetActive(true);
            else
                Log.Warning($"No way to grow stronger numbered {number}");
        }
        BuildPrefab();
    }

    public void OnClickHero() => ReturnTo(BattleReturnPage.Role);

    public void OnClickTalent() => ReturnTo(BattleReturnPage.Talent);

    public void OnClickRecruit() => ReturnTo(BattleReturnPage.Recruit);

    public void OnClickStudy() => ReturnTo(BattleReturnPage.TowerStudy);

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.挑战_失败界面);
        Utils.Sound.StopWeaponSound();
        UpdateFail();
        // Must follow UpdateFail, whose BuildPrefab fills the reward slots that PopIn animates.
        PopIn();
        ClientEntry.Global.ClearFightData();
    }

    protected override void PlayOpenSound() => Utils.Sound.PlaySound(AudioIDType.BattleFail);

    private void ReturnTo(BattleReturnPage page)
    {
        // Stored before leaving starts, so the choice is in place when the battle returns to the
        // main scene.
        Utils.Game.ReturnPage = page;
        OnClickOK();
    }
}

/// <summary>An arena's new score and its change.</summary>
public sealed class UIChallengePVPScoreResult : Behaviour
{
    public Text currentLabel = null!;
    public Text changeLabel = null!;

    /// <summary>Answers the change.</summary>
    public int UpdateData()
    {
        // Without an arena settlement the panel hides and the change counts as 0.
        if (ClientEntry.Global.arenaSettle is not { } settle)
        {
            GameObject.SetActive(false);
            return 0;
        }
        GameObject.SetActive(true);
        currentLabel.SetTextEx($"{settle.NewScore}");
        var change = settle.NewScore - settle.OldScore;
        // No change counts with the losses: 1200 to 1200 shows a red "0", 1200 to 1185 a red
        // "-15", 1200 to 1212 a green "+12".
        changeLabel.Color = change < 1 ? new Color(1, 0, 0, 1) : new Color(0, 1, 0, 1);
        changeLabel.SetTextEx(ChangeText(change));
        return change;
    }

    public static string ChangeText(int change) => change < 1 ? $"{change}" : $"+{change}";
}

/// <summary>The damage dealt to the guild boss.</summary>
public sealed class UIChallengeGuildBossResult : GameComponent
{
    public Text guildBossDmgLabel = null!;

    public void UpdateData()
    {
        Show();
        var total = Battle.Instance?.BattleTotalDamage ?? 0;
        // The total is held to long.MaxValue before the cast; without a battle it is 0.
        guildBossDmgLabel.SetTextEx(Utils.Game.GetNumberK((long)Math.Min(total, long.MaxValue)));
    }
}
