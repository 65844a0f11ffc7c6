/*
 * Lists a challenge mode's rewards and sends the claims for them. The controller stores the
 * parameter that names one or two kinds of level; OnInitDisplay then sorts the reward rows into
 * two page lists, and UpdateList draws the current page as one ChallengeLevelRewardModel per row,
 * which ChallengeLevelRewardItem shows. Claims go out from the screen's buttons or from a single
 * row. After a reply RefreshData reads the server's records again and rebuilds the models, so the
 * rows and the buttons follow the same record.
 */
using proto.level;
using static Lanternmarch.Client.Const.TableDefine.Level;
using Parameter = Lanternmarch.Client.Utils.UIParameter;

namespace Lanternmarch.Client;

public sealed class DataUIChallengeRewardList : IUIDisplayData
{
    public Parameter.UIChallengeRewardList? data;
}

public sealed class ControllerUIChallengeRewardList
    : UIController<DataUIChallengeRewardList, Parameter.UIChallengeRewardList>
{
    protected override void OnInitDisplayData(Parameter.UIChallengeRewardList parameter)
    {
        DisplayData.data = parameter;
        DisplayDataChange();
    }
}

/// <summary>
/// The reward rows of a mode: daily tiers and stage rewards on two tabs, or, for the supply runs, the rows of each run.
/// </summary>
public sealed class UIChallengeRewardList : UIDisplay<DataUIChallengeRewardList>
{
    public enum PageType
    {
        Page1 = 0,
        Page2 = 1,
    }

    public OSAListAdapter list = null!;
    public GameObject DailyRoot = null!;
    public GameObject DailyRewardBtn = null!;
    public GameObject DailyRewarded = null!;
    public GameObject StageRoot = null!;
    public GameObject StageRewardBtn = null!;
    public GameObject StageNoReward = null!;
    public GameObject NormalToggle = null!;
    public GameObject ResToggle = null!;
    public List<GameObject> TowerReds = [];
    public List<GameObject> RushTowerReds = [];
    public List<GameObject> RogueReds = [];
    public Text? DailyTimeLabel;

    public PageType curPage { get; private set; } = PageType.Page1;
    public List<DRLevelReward> Page1_Rewards { get; } = [];
    public List<DRLevelReward> Page2_Rewards { get; } = [];

    /// <summary>
    /// The record that belongs to Kind; null while there is none, which leaves the claim buttons
    /// hidden.
    /// </summary>
    private LevelTypeData? serData;
    /// <summary>
    /// The record of KindEx, read only when the screen shows two kinds.
    /// </summary>
    private LevelTypeData? serDataEx;

    private LevelType Kind => DisplayData.data?.levelType ?? LevelType.Normal;
    private LevelType KindEx => DisplayData.data?.levelTypeEx ?? LevelType.Normal;
    /// <summary>
    /// Normal as the second kind stands for no second kind, and the pages then split one mode by
    /// reward type instead of by kind.
    /// </summary>
    private bool TwoKinds => KindEx != LevelType.Normal;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    public void OnSelectTab(int index) => SwitchTo((PageType)index);

    /// <summary>
    /// Fetches the records anew before drawing, so a claim just answered is seen; UpdateList alone
    /// would draw from the records already held.
    /// </summary>
    public void RefreshData()
    {
        serData = Global.GetLevelTypeData(Kind);
        if (TwoKinds)
            serDataEx = Global.GetLevelTypeData(KindEx);
        UpdateList();
    }

    public void UpdateList()
    {
        var page2 = curPage == PageType.Page2;
        DailyRoot.SetActive(!page2 && !TwoKinds);
        StageRoot.SetActive(page2 || TwoKinds);
        // The record must match the rows on show: the second page belongs to KindEx only with two
        // kinds, and otherwise both pages share the one record.
        var record = page2 && TwoKinds ? serDataEx : serData;
        UpdateBtnState(record);
        list.SetItems(CurrentRows.Select(row => new ChallengeLevelRewardModel(row, record, this)));
    }

    /// <summary>
    /// Starts from the state with nothing to claim, then lets the first row that settles the matter
    /// decide and return. Without a record the starting state stands.
    /// </summary>
    public void UpdateBtnState(LevelTypeData? record)
    {
        DailyRewardBtn.SetActive(false);
        DailyRewarded.SetActive(false);
        StageRewardBtn.SetActive(false);
        StageNoReward.SetActive(true);
        if (record is null)
            return;

        // Rows without a range are left out because the loop reads the first bound.
        foreach (var row in CurrentRows.Where(row => row.LevelRange.Count > 0))
        {
            if (row.RewardType != 0)
            {
                if (
                    ChallengeLevelRewardModel.CurrentLevel(row, record) >= row.LevelRange[0]
                    && !record.StageRewardIds.Contains(row.Id)
                )
                {
                    StageRewardBtn.SetActive(true);
                    StageNoReward.SetActive(false);
                    return;
                }
            }
            else if (record.DailyRewardIds.Count > 0)
            {
                DailyRewarded.SetActive(true);
                return;
            }
            else if (record.MaxCompleteLevel >= row.LevelRange[0])
            {
                DailyRewardBtn.SetActive(true);
                return;
            }
        }
    }

    /// <summary>
    /// A daily claim names no rows: it sends reward type 0 and a null list.
    /// </summary>
    public void OnClickDailyReward() => Global.RpcLevelReward((int)Kind, 0, null, Redraw).Forget();

    /// <summary>
    /// Claims in one request the rows of a page whose first bound has been cleared and whose id is
    /// not yet recorded. With level 7 cleared, rows starting at 5, 7 and 9, and the one at 5
    /// already claimed, only the row at 7 is sent. A missing record yields no ids and so ends in
    /// the tip.
    /// </summary>
    public void OnClickOneKeyReward()
    {
        // Rows, record and kind are chosen together, since the request carries one kind for all
        // its ids. With a single kind the stage rows are on the second page, whichever tab is
        // open.
        var (rows, record, kind) =
            !TwoKinds ? (Page2_Rewards, serData, Kind)
            : curPage == PageType.Page1 ? (Page1_Rewards, serData, Kind)
            : (Page2_Rewards, serDataEx, KindEx);
        var ids = rows.Where(row =>
                record is not null
                && row.LevelRange.Count > 0
                && record.MaxCompleteLevel >= row.LevelRange[0]
                && !record.StageRewardIds.Contains(row.Id)
            )
            .Select(row => row.Id)
            .ToList();
        if (ids.Count > 0)
            Global.RpcLevelReward((int)kind, 1, ids, Redraw).Forget();
        else
            Utils.UI.OpenUITips("Tips_Task_RewardReceived");
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.挑战_通用奖励界面);
        foreach (var mark in TowerReds.Concat(RushTowerReds).Concat(RogueReds))
            mark.SetActive(false);

        serData = Global.GetLevelTypeData(Kind);
        if (TwoKinds)
            serDataEx = Global.GetLevelTypeData(KindEx);
        else
        {
            // Only the marks of the mode on show are turned on, after all were hidden above; a
            // mode without marks of its own gets an empty list.
            var marks = Kind switch
            {
                LevelType.Rogue => RogueReds,
                LevelType.DefenseTower => TowerReds,
                LevelType.RushTower => RushTowerReds,
                _ => [],
            };
            marks.ForEach(mark => mark.SetActive(true));
        }
        NormalToggle.SetActive(!TwoKinds);
        ResToggle.SetActive(TwoKinds);
        curPage = PageType.Page1;

        // The page lists are only added to, so this loop relies on finding them empty.
        foreach (var row in Utils.Table.Rows<DRLevelReward>())
        {
            if (TwoKinds)
            {
                if (row.LevelType == (int)Kind)
                    Page1_Rewards.Add(row);
                else if (row.LevelType == (int)KindEx)
                    Page2_Rewards.Add(row);
            }
            else if (row.LevelType == (int)Kind)
                (row.RewardType == 0 ? Page1_Rewards : Page2_Rewards).Add(row);
        }
        // The first draw waits for the list adapter, because UpdateList hands it items; the rows
        // must be sorted before this.
        list.WhenInitialized(UpdateList);
    }

    protected override void OnRefreshView(object? customParam) { }

    private List<DRLevelReward> CurrentRows => curPage == PageType.Page2 ? Page2_Rewards : Page1_Rewards;

    /// <summary>
    /// The reply can arrive after the screen is gone, and this check then skips the redraw.
    /// </summary>
    private void Redraw()
    {
        if (this != null)
            RefreshData();
    }

    private void SwitchTo(PageType page)
    {
        curPage = page;
        UpdateList();
    }
}

/// <summary>
/// One reward row measured against the record at the time of building. All but IsReward is fixed
/// from then on, so newer progress needs new models.
/// </summary>
public sealed class ChallengeLevelRewardModel : OSABaseModel
{
    /// <summary>
    /// A stage reward is either NotAchieved or Achieved; Pass is given to daily tiers alone.
    /// </summary>
    public enum State
    {
        NotAchieved = 0,
        Achieved = 1,
        Pass = 2,
    }

    public readonly DRLevelReward table;
    public readonly int CurLevelID;
    public readonly State ReachState;
    public bool IsReward;
    public readonly UIChallengeRewardList? UI;

    public ChallengeLevelRewardModel(DRLevelReward row, LevelTypeData? record, UIChallengeRewardList? screen)
        : this(row, record, screen, Utils.Game.GetLevelTables((LevelType)row.LevelType)) { }

    /// <param name="levels">The levels of the row's kind, in table order.</param>
    public ChallengeLevelRewardModel(
        DRLevelReward row,
        LevelTypeData? record,
        UIChallengeRewardList? screen,
        IReadOnlyList<DRLevel>? levels
    )
    {
        (table, UI) = (row, screen);
        CurLevelID = CurrentLevel(record, levels);
        // A row without a range keeps the defaults: NotAchieved and not claimed.
        if (row.LevelRange.Count == 0)
            return;

        var first = row.LevelRange[0];
        if (row.RewardType != 0)
        {
            // Before any clear the current level stands at the first, which a stage reward of that level has not earned:
            // the server pays it only once the level is cleared.
            var cleared = record is { MaxCompleteLevel: not 0 };
            ReachState = cleared && CurLevelID >= first ? State.Achieved : State.NotAchieved;
            IsReward = record?.StageRewardIds.Contains(row.Id) ?? false;
            return;
        }

        var second = row.LevelRange.ElementAtOrDefault(1);
        // For a daily tier the state drives nothing but the frame, so Pass and NotAchieved look
        // the same on screen.
        ReachState =
            first <= CurLevelID && CurLevelID < second ? State.Achieved
            : CurLevelID > second ? State.Pass
            : State.NotAchieved;
    }

    /// <summary>The highest level cleared of the row's kind, or its first level before any clear.</summary>
    public static int CurrentLevel(DRLevelReward row, LevelTypeData? record) =>
        CurrentLevel(record, Utils.Game.GetLevelTables((LevelType)row.LevelType));

    /// <param name="levels">The levels of the kind, in table order.</param>
    public static int CurrentLevel(LevelTypeData? record, IReadOnlyList<DRLevel>? levels)
    {
        // No levels gives 0, which also keeps the reads of the first and last level below from
        // failing.
        if (levels is not { Count: > 0 })
            return 0;
        // A recorded level that the list lacks counts as the last one. With levels 101 to 110, a
        // record of 105 gives 105, one of 999 gives 110, and one of 0 gives 101.
        if (record is { MaxCompleteLevel: not 0 } cleared)
            return levels.Any(level => level.Id == cleared.MaxCompleteLevel) ? cleared.MaxCompleteLevel : levels[^1].Id;
        return levels[0].Id;
    }
}

/// <summary>One reward row: a daily tier framed while it is the one reached, or a stage reward to claim once.</summary>
public sealed class ChallengeLevelRewardItem : OSABaseItem
{
    public Text titleLabel = null!;
    public List<ItemCommonPrefab> items = [];
    public GameObject RewardBtn = null!;
    public GameObject RewardTag = null!;
    public GameObject NoReach = null!;
    public GameObject SelectFrame = null!;

    public ChallengeLevelRewardModel? data { get; private set; }

    /// <summary>
    /// Sets every icon and mark afresh on each call, so nothing of a model shown before remains.
    /// </summary>
    public override void UpdateViews(OSABaseModel model)
    {
        data = model as ChallengeLevelRewardModel;
        if (data is null)
            return;

        var row = data.table;
        titleLabel.SetText("Title_Stage01", Utils.Text.GetLanguageText(row.Desc));
        items.ForEach(icon => icon.GameObject.SetActive(false));
        foreach (var (index, (item, count)) in row.Reward.Index())
        {
            // Rewards beyond the icon slots are logged and dropped: with four slots and five
            // rewards, the first four are drawn.
            if (index >= items.Count)
            {
                Utils.Debugger.LogError("奖励不匹配");
                break;
            }
            items[index].RefreshData(item, count);
        }

        // Daily tiers have no button of their own; the screen's daily button claims them.
        if (row.RewardType == 0)
        {
            RewardBtn.SetActive(false);
            RewardTag.SetActive(false);
            NoReach.SetActive(false);
            SelectFrame.SetActive(data.ReachState == ChallengeLevelRewardModel.State.Achieved);
            return;
        }

        SelectFrame.SetActive(false);
        // Exactly one of the three marks below ends up on: to claim, claimed or not reached.
        var reached = data.ReachState != ChallengeLevelRewardModel.State.NotAchieved;
        RewardBtn.SetActive(reached && !data.IsReward);
        RewardTag.SetActive(reached && data.IsReward);
        NoReach.SetActive(!reached);
    }

    public void OnClickReward()
    {
        // The model is held in a local, so the reply marks the row that was clicked even if data
        // has changed by then.
        if (data is not { } model)
            return;
        ClientEntry
            .Global.RpcLevelReward(
                model.table.LevelType,
                model.table.RewardType,
                [model.table.Id],
                () =>
                {
                    // Marked before the check on the item, so the model counts as claimed even
                    // when its view is gone.
                    model.IsReward = true;
                    if (this != null)
                    {
                        RewardBtn.SetActive(false);
                        RewardTag.SetActive(true);
                    }
                    if (model.UI != null)
                        model.UI.RefreshData();
                }
            )
            .Forget();
    }
}
