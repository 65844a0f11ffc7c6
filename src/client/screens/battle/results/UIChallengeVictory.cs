using static Lanternmarch.Client.Const.TableDefine.Audio;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed class DataUIChallengeVictory : IUIDisplayData;

public sealed class ControllerUIChallengeVictory : UIController<DataUIChallengeVictory>;

/// <summary>A challenge won: the rewards, an arena's score or the guild boss's damage, and the way out.</summary>
public sealed class UIChallengeVictory : SettlementScreen<DataUIChallengeVictory>
{
    public GameObject OKBtn = null!;
    public UIChallengePVPScoreResult pvpScore = null!;
    public UIChallengeGuildBossResult guildBoss = null!;

    /// <summary>Under the rewards: what of them the fight picked up on its way, and what the win added.</summary>
    public Text parts = null!;

    protected override GameObject ConfirmButton => OKBtn;

    /// <summary>After an arena sweep there is no fight to leave.</summary>
    public override void OnClickOK()
    {
        var global = ClientEntry.Global;
        if (global.Crushing)
        {
            Utils.Sound.ResumeWeaponSound();
            CloseSelf();
        }
        else
            LeaveBattle();
        global.Crushing = false;
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.挑战_成功界面);
        var level = ClientEntry.Global.battleData.CurLevelTable;
        var kind = level != null ? Utils.Table.Load<DRLevelType>(level.Type, errorLog: false) : null;
        guildBoss.Hide();
        var scoreChange = 0;
        switch ((LevelType?)kind?.LevelType)
        {
            case LevelType.Guild:
                guildBoss.UpdateData();
                pvpScore.SetActive(false);
                break;
            case LevelType.PVP:
                scoreChange = pvpScore.UpdateData();
                break;
            default:
                pvpScore.SetActive(false);
                break;
        }
        ClientEntry.Global.MDEvent_ChallengeSettlement(level, true, scoreChange);
        Utils.Sound.StopWeaponSound();
        WriteParts();
        BuildPrefab();
        PopIn();
        ClientEntry.Global.ClearFightData();
    }

    /// <summary>
    /// A reward made of what the fight picked up and the level's prize reads as two sums, so that it does not stand
    /// against the fight's counter of pick-ups as a mismatch: "28 Gold picked up on the way and 2,200 Gold for the win."
    /// </summary>
    private void WriteParts()
    {
        var global = ClientEntry.Global;
        var split = global
            .levelSettleReward.Select(reward =>
                (
                    Id: Utils.ConvertInt(reward.Key),
                    Picked: Math.Min(
                        global.levelSettlePickedUp.GetValueOrDefault(Utils.ConvertInt(reward.Key)),
                        reward.Value
                    ),
                    Total: reward.Value
                )
            )
            .Where(reward => reward.Picked > 0 && reward.Picked < reward.Total)
            .ToList();
        global.levelSettlePickedUp.Clear();
        parts.SetActive(split.Count > 0);
        if (split.Count == 0)
            return;
        parts.SetTextEx(
            Utils.Text.GetLanguageText(
                PartsText,
                GlobalComponent.GoodsWords(split.Select(reward => KeyValuePair.Create(reward.Id, reward.Picked))),
                GlobalComponent.GoodsWords(
                    split.Select(reward => KeyValuePair.Create(reward.Id, reward.Total - reward.Picked))
                )
            )
        );
    }

    private const string PartsText = "Battle_RewardParts";

    protected override void PlayOpenSound() => Utils.Sound.PlaySound(AudioIDType.BattleVictory);
}

/// <summary>Slides in the button that doubles the rewards after an advert.</summary>
public sealed class SettledBtnAnimation : GameComponent
{
    private const string AdvertName = "AdType_LevelDoubleResult";
    private const float SlideSeconds = 0.25f;

    public Transform? curobj;
    public Transform? startroot;
    public Transform? endroot;
    public GameObject? doubleTag;
    public GameObject? doubleBtn;
    public bool isshow;

    private static string Advert => $"{AdvertName}{ClientEntry.Global.battleData.CurLevelTable?.Type}";

    public void PlayAnimation()
    {
        if (curobj == null)
            return;
        if (!isshow)
            curobj.GameObject.SetActive(true);
        if (endroot != null)
            AutoKillTweener(curobj.TweenMove(endroot.Position, SlideSeconds).SetUnscaled());
    }

    public void OnClickDoubleReward() =>
        ChannelLogic.PlayVedio(
            Advert,
            watched =>
            {
                if (!watched)
                    return;
                DebugUpload.UploadAd("rewardPre", Advert);
                RequestADReward(() => DebugUpload.UploadAd("reward", Advert));
            }
        );

    /// <summary>No call doubles a settlement's rewards, so this grants nothing.</summary>
    public void RequestADReward(Action? _callBack) { }

    protected override void Start()
    {
        ClientEntry.Global.MDEvent_ADShow(Advert);
        if (curobj != null && startroot != null)
            curobj.Position = startroot.Position;
        doubleTag?.SetActive(false);
        if (curobj != null && !isshow)
            curobj.GameObject.SetActive(false);
    }
}
