using proto.level;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed class DataUIChallengeEntrance : IUIDisplayData;

public sealed class ControllerUIChallengeEntrance : UIController<DataUIChallengeEntrance>;

/// <summary>The challenge modes, each with its attempts left today and what it pays.</summary>
public sealed class UIChallengeEntrance : UIDisplay<DataUIChallengeEntrance>
{
    public List<UIChallengeItemType> items = [];

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.挑战_列表);
        GlobalComponent.LevelInfoUpdate += OnLevelInfoUpdate;
    }

    protected override void OnDestoryDisplay()
    {
        base.OnDestoryDisplay();
        GlobalComponent.LevelInfoUpdate -= OnLevelInfoUpdate;
    }

    protected override void OnRefreshView(object? customParam) { }

    private void OnLevelInfoUpdate() => items.ForEach(item => item.UpdateCount());
}

/// <summary>One mode of the hub; its static openers are also the ways in from elsewhere.</summary>
public sealed class UIChallengeItemType : GameComponent
{
    private const long PeakAnnounceSeconds = 31 * 86400;

    public Text countLabel = null!;
    public LevelType levelType;

    /// <summary>The peak arena's mark that its season has not begun.</summary>
    public GameObject? CloseObj;
    public Text? openTimeLabel;
    public Text? TimeLabel;
    public List<ItemCommonPrefab> Items = [];

    private DRLevelType? tableData;
    private bool _started;

    private static GlobalComponent Global => ClientEntry.Global;

    public static void OpenPVPUI() =>
        Global
            .RpcArenaInfo(() => CreateNewTeam(TeamType.PVP, () => Utils.UI.OpenUI(Const.Path.PrefabUI.UIChallengePVP)))
            .Forget();

    public static void OpenPeakUI() =>
        Global
            .RpcPeakArenaInfo(_ => CreateNewTeam(TeamType.PVP, () => Utils.UI.OpenUI(Const.Path.PrefabUI.UIPeakPVP)))
            .Forget();

    public static void OpenRogueUI() =>
        CreateNewTeam(TeamType.Rogue, () => Utils.UI.OpenUI(Const.Path.PrefabUI.UIChallengeRogue));

    public static void OpenDefenseTowerUI() =>
        CreateNewTeam(
            TeamType.DefenseTower,
            () => Global.RpcLevelTowerInfo(_ => Utils.UI.OpenUI(Const.Path.PrefabUI.UIChallengeTower)).Forget()
        );

    public static void OpenRushTowerUI() =>
        CreateNewTeam(TeamType.RushTower, () => Utils.UI.OpenUI(Const.Path.PrefabUI.UIChallengeRushTower));

    public static void OpenChallengeResUI() =>
        CreateNewTeam(TeamType.Resource, () => Utils.UI.OpenUI(Const.Path.PrefabUI.UIChallengeResource));

    /// <summary>Asks the server for the mode's team only when the player has none.</summary>
    public static void CreateNewTeam(TeamType _teamType, Action? _call)
    {
        if (Global.GetLevelTeam(_teamType) is null)
            Global.RpcTeamCreate([(int)_teamType], _call).Forget();
        else
            _call?.Invoke();
    }

    /// <summary>The screen that a level type's entry opens, or null.</summary>
    public static string? ScreenOf(LevelType type) =>
        type switch
        {
            LevelType.Rogue => Const.Path.PrefabUI.UIChallengeRogue,
            LevelType.DefenseTower => Const.Path.PrefabUI.UIChallengeTower,
            LevelType.RushTower => Const.Path.PrefabUI.UIChallengeRushTower,
            LevelType.PVP => Const.Path.PrefabUI.UIChallengePVP,
            LevelType.ResSilverCoin or LevelType.ResFood => Const.Path.PrefabUI.UIChallengeResource,
            LevelType.Peak => Const.Path.PrefabUI.UIPeakPVP,
            _ => null,
        };

    public void OnClickEnter()
    {
        Action? open = levelType switch
        {
            LevelType.Rogue => OpenRogueUI,
            LevelType.DefenseTower => OpenDefenseTowerUI,
            LevelType.RushTower => OpenRushTowerUI,
            LevelType.PVP => OpenPVPUI,
            LevelType.ResSilverCoin or LevelType.ResFood => OpenChallengeResUI,
            LevelType.Peak => OpenPeakUI,
            _ => null,
        };
        open?.Invoke();
    }

    public void RefreshData() => UpdateCount();

    /// <summary>
    /// The free tries left of every kind that the mode's screen offers, over all of theirs: the supply run's gold and
    /// food runs each have their own, and its count is of both, as its tabs' counts add up to.
    /// </summary>
    public void UpdateCount()
    {
        if (tableData is null)
            return;
        var (left, all) = (0, 0);
        foreach (var kind in KindsOf(levelType))
        {
            if (Utils.Table.Load<DRLevelType>((int)kind, errorLog: false) is not { } row)
                continue;
            var used = Global.GetLevelTypeData(kind)?.FreeTimes ?? 0;
            (left, all) = (left + Math.Max(0, row.ChallengeNumber - used), all + row.ChallengeNumber);
        }
        countLabel.SetText("Challenge_FreeLeft", $"{left}/{all}");
    }

    private static LevelType[] KindsOf(LevelType mode) =>
        mode is LevelType.ResSilverCoin or LevelType.ResFood ? [LevelType.ResSilverCoin, LevelType.ResFood] : [mode];

    public void OnCheckHelp() =>
        Utils.Debugger.Log(
            levelType == LevelType.DefenseTower ? "TTT"
            : levelType == LevelType.Rogue ? "RRR"
            : ""
        );

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_started)
            return;
        _started = true;
        Begin();
    }

    private void Begin()
    {
        tableData = Utils.Table.Load<DRLevelType>((int)levelType);
        // A mode whose screen the game lacks is not offered.
        if (tableData is null || ScreenOf(levelType) is not { } screen || !Utils.UI.HasTemplate(screen))
        {
            Hide();
            return;
        }

        if (levelType == LevelType.Peak)
        {
            // The tag says when a season opens, so it shows only once a season has been announced.
            CloseObj?.SetActive(false);
            TimeLabel?.SetTextEx("");
            openTimeLabel?.SetTextEx("");
            // The server refuses the season to a player below the arena's level; the entry stays locked meanwhile.
            if (Global.FuncUnLock(Const.TableDefine.Function.Challenge_TODO6))
                Global.RpcPeakArenaInfo(ShowSeason).Forget();
        }

        Items.ForEach(slot => slot.GameObject.SetActive(false));
        foreach (var (slot, item) in Items.Zip(tableData.DisplayRewards))
            slot.RefreshData(item, 0);
        UpdateCount();
    }

    private void ShowSeason(PeakArenaInfo season)
    {
        if (this == null)
            return;

        var now = Utils.TimeHelp.CurTime;
        if (now < season.BeginTime && season.BeginTime - now < PeakAnnounceSeconds)
        {
            Show();
            CloseObj?.SetActive(true);
            openTimeLabel?.SetText("Tips_PeakArenaOpen", Utils.TimeHelp.GetDayBetweenStamp(now, season.BeginTime));
        }
        else if (now < season.BeginTime || now >= season.EndTime)
            Hide();
        else
        {
            Show();
            CloseObj?.SetActive(false);
            Transform.SetAsFirstSibling();
            TimeLabel?.SetTextEx(
                $"{Utils.TimeHelp.TimeToString(season.BeginTime)}~{Utils.TimeHelp.TimeToString(season.EndTime)}"
            );
        }
    }
}
