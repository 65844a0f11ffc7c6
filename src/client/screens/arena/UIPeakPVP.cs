/*
 * Shows the peak arena's ladder around the player and lets them fight or practise against the
 * holders. PeakPage.CustomUpdateData empties the shared PeakRivals and requests one or two windows
 * of places; the last answer raises RequestData, and the next Update rebuilds the list from
 * PeakRivals. Places are counted from 0 in requests, models and SelfPeakIndex, where a negative
 * value means no place, and 1 is added for display. PeakItem compares its own index with the
 * player's to decide which buttons to offer.
 */
using proto.level;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed class DataUIPeakPVP : IUIDisplayData;

public sealed class ControllerUIPeakPVP : UIController<DataUIPeakPVP>;

/// <summary>The peak arena: a season's ladder of numbered places, climbed by beating those a little above.</summary>
public sealed class UIPeakPVP : ModeScreen<DataUIPeakPVP>
{
    public enum PageType
    {
        Fight = 0,
        Formation = 1,
        Count = 2,
    }

    public PageType curPage => (PageType)curPageIndex;

    /// <summary>
    /// Opening the screen updates the current page directly; an index without a page is passed
    /// over.
    /// </summary>
    protected override void OnInitDisplay() => Pages.ElementAtOrDefault(curPageIndex)?.CustomUpdateData();

    protected override void OnRefreshView(object? customParam) { }
}

/// <summary>The ladder around the player's place, asked for in windows, with fight, practice and profile buttons.</summary>
public sealed class PeakPage : ChallengeBaseFightPage
{
    private const int Window = 10;
    private const int NearTop = 20;
    /// <summary>
    /// The highest index asked for, shown to the player as place 200.
    /// </summary>
    private const int LastPlace = 199;
    private const int ScrollFrom = 5;

    public OSAListAdapter list = null!;
    public PeakPVPRewardPanel rewardViewPanel = null!;
    public PeakPVPReportPanel reportPanel = null!;
    public GameObject GetOnRoot = null!;
    public GameObject NoInRoot = null!;

    /// <summary>The window last asked for has arrived, and the list is to be rebuilt on the next frame.</summary>
    public bool RequestData;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void CustomUpdateData()
    {
        Show();
        UpdateBaseInfo(LevelType.Peak, TeamType.PVP);
        // Emptied before the new requests, so places from an earlier visit do not mix with the
        // windows about to arrive.
        Global.ClearPeakRivals();
        // Drops a rebuild still waiting from an earlier answer, which would otherwise draw the
        // list just emptied.
        RequestData = false;
        var own = Global.SelfPeakIndex;
        GetOnRoot.SetActive(own >= 0);
        NoInRoot.SetActive(own < 0);
        // Without a place, 0 to 9 is asked for. Index 5 asks for 0 to 15 in one go. Index 50 asks
        // for 0 to 9 and, once that is answered, for 40 to 60, while index 195 has its second
        // window cut to 185 to 199. The first of two answers does not raise RequestData, so the
        // list is built once, with both windows.
        if (own < 0)
            Ask(0, Window - 1);
        else if (own < NearTop)
            Ask(0, own + Window);
        else
            Global
                .RpcPeakArenaRivals(0, Window - 1, () => Ask(own - Window, Math.Min(own + Window, LastPlace)))
                .Forget();
    }

    public void InitList() => list.WhenInitialized(UpdateList);

    public void UpdateList()
    {
        // A position in the list, not an index on the ladder, because the windows can leave a gap:
        // with 0 to 9 and 40 to 60 loaded, index 50 sits at position 20.
        var own = -1;
        var models = new List<OSABaseModel>();
        foreach (var (position, entry) in Global.PeakRivals.Index())
        {
            // The length test keeps an unheld place, which has no user id, from being taken for
            // the player.
            if (entry.rival?.UserId is { Length: > 0 } id && id == Global.User?.Id)
                own = position;
            models.Add(new PeakModel(entry.Index, entry.rival));
        }
        list.SetItems(models);
        // Near the top the player's row needs no scrolling. The second test also covers -1, when
        // the player is not in the list.
        if (models.Count > ScrollFrom && own > ScrollFrom)
            list.ScrollTo(own);
    }

    public void OnClickReport() => reportPanel.Show();

    public override void OnClickRewardView() => rewardViewPanel.Show();

    protected override void Update()
    {
        base.Update();
        if (!RequestData)
            return;
        // Lowered before the rebuild, so one answer leads to one rebuild and not to one in every
        // frame.
        RequestData = false;
        InitList();
    }

    /// <summary>
    /// The callback just raises the flag and leaves the list to Update, so callers must not expect
    /// rows when this returns.
    /// </summary>
    private void Ask(int begin, int end) => Global.RpcPeakArenaRivals(begin, end, () => RequestData = true).Forget();
}

public sealed class PeakModel(int _index, ArenaRival? _rival) : OSABaseModel
{
    public readonly int index = _index;
    public readonly ArenaRival? ArenaData = _rival;
}

/// <summary>
/// A place of the ladder: its holder's figure, level and power; fight a holder above, practise against one below.
/// </summary>
public sealed class PeakItem : OSABaseItem
{
    public Text RankLabel = null!;
    public Text PowerLabel = null!;
    public Text LevelLabel = null!;
    public Text NameLabel = null!;
    public Transform roleRoot = null!;
    public GameObject FightBtn = null!;
    public GameObject TestFightBtn = null!;
    public GameObject SelfObj = null!;

    /// <summary>Shown for a place that no one holds.</summary>
    public GameObject? EmptyObj;

    public ArenaRival? arenaRival { get; private set; }
    public int index { get; private set; }
    public string userID { get; private set; } = "";

    private readonly FigureSlot _figure = new();

    /// <summary>A recycled cell of an empty place forgets the holder it showed before, and offers no fight.</summary>
    public override void UpdateViews(OSABaseModel model)
    {
        var peak = (PeakModel)model;
        index = peak.index;
        RankLabel.SetText("Title_Rank", index + 1);
        // Catches both a missing rival and one with an empty user id; either counts as a place
        // without a holder.
        if (peak.ArenaData is not { UserId.Length: > 0 } rival)
        {
            Clear();
            return;
        }

        EmptyObj?.SetActive(false);
        arenaRival = rival;
        userID = rival.UserId;
        PowerLabel.SetTextEx($"{rival.Power}");
        LevelLabel.SetText("Tips_PlayerLv", rival.Level);
        NameLabel.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(rival.Name)), shapeArabic: false);
        ShowFigure(Utils.Table.Load<DRHeadIcon>(rival.Icon, errorLog: false)?.Spine ?? "");

        // From index 12, the cell of index 10 offers a fight, that of 15 a practice fight, and 12
        // itself shows the own mark. A player without a place gets none of the three.
        var own = ClientEntry.Global.SelfPeakIndex;
        var self = rival.UserId == ClientEntry.Global.User?.Id;
        FightBtn.SetActive(own >= 0 && !self && own > index);
        TestFightBtn.SetActive(own >= 0 && !self && own < index);
        SelfObj.SetActive(own >= 0 && self);
    }

    public void OnClickFight()
    {
        if (arenaRival is null)
            return;
        // No try can be bought here: the player is told why nothing happens.
        if (ChallengeLevelType.GetLevelTimes(LevelType.Peak).HasFreeTimes)
            Utils.Game.RequestPeakFight(index, arenaRival, false);
        else
            Utils.UI.OpenUITips(Utils.StringKey.Tips_InstanceFreeTimesLack);
    }

    public void OnClickTestFight()
    {
        // Practice sends the same request with the last argument true, and is not held back by the
        // free attempts.
        if (arenaRival is not null)
            Utils.Game.RequestPeakFight(index, arenaRival, true);
    }

    public void OnClickView()
    {
        if (userID.Length > 0)
            ClientEntry.Global.QueryUserInfo(userID);
    }

    private void Clear()
    {
        // The click handlers test these two fields, so resetting them makes the buttons of an
        // empty place do nothing.
        arenaRival = null;
        userID = "";
        PowerLabel.SetTextEx("");
        LevelLabel.SetTextEx("");
        NameLabel.SetTextEx("");
        ShowFigure("");
        FightBtn.SetActive(false);
        TestFightBtn.SetActive(false);
        SelfObj.SetActive(false);
        EmptyObj?.SetActive(true);
    }

    private void ShowFigure(string model)
    {
        // Cells are refilled often while scrolling, so a figure that is already in the slot is not
        // loaded again.
        if (model != _figure.Model)
            _figure.Show(model, roleRoot, inList: true);
    }
}
