/*
 * Draws the objective screen for one page and one tab, and decides which of its red dots light.
 * Page and tab clicks change pageIndex and curIndex and then call RefreshView, which redraws from
 * the tables and ClientEntry.Global. The static helpers hold the rules for goals and dots and need
 * no instance, so they can be asked for any page. Pages, tabs and goal groups are matched by
 * position, while the toggles carry names that count from 1.
 */
using proto.task;

namespace Lanternmarch.Client;

/// <summary>One objective page at a time: its showcase, three tabs of three goals, its milestones and its daily chest.</summary>
public sealed class TargetTaskInfo : GameComponent
{
    private const int Tabs = 3;
    private const int Slots = 3;

    /// <summary>Named "1" to "3".</summary>
    public Toggle[] toggleList = [];
    public Toggle[] pageList = [];
    public Text[] txtList = [];
    public Text[] TitlleList = [];
    public TaskPrefabItem[] Items = [];
    public CountdownCommon countdown = null!;
    public Text GroupName = null!;
    public GameObject[] PageRoot = [];
    public Image ChestImage = null!;
    public MedalsInfo medalinfo = null!;
    public GameObject EveryDayReddot = null!;
    public GameObject[] TitleReddot = [];
    public GameObject[] PageReddot = [];

    /// <summary>
    /// In page order; OnClickPage picks by position.
    /// </summary>
    private static readonly ShuShuPageAtt[] PageEvents =
    [
        ShuShuPage.目标任务_英雄试炼,
        ShuShuPage.目标任务_神兵试炼,
        ShuShuPage.目标任务_宝藏试炼,
    ];

    /// <summary>
    /// Both indexes count from 0, one less than the number in the toggle's name.
    /// </summary>
    private int curIndex;
    private int pageIndex;

    // What a page of one task type hands over through SetData.
    private int curtype;
    private Action? RefreshPage;
    private Action? UpdateUI;

    /// <summary>
    /// Copies the table into a new list at each read, so RefreshView takes it once and keeps it.
    /// </summary>
    private static List<DRObjectiveTask> Rows => [.. Utils.Table.Rows<DRObjectiveTask>()];

    public int PageIndex => pageIndex;

    public override void Refresh(object? userdata = null)
    {
        // Only the first page's showcase is filled here; the other pages get theirs in OnClickPage
        // when they are opened.
        if (Rows.FirstOrDefault() is { } first)
            ShowCase(first, 0);
        SetActive(true);
        pageList.ElementAtOrDefault(pageIndex)?.IsOn = true;
        toggleList.ElementAtOrDefault(curIndex)?.IsOn = true;
        RefreshView();
    }

    public void OnClickPage(Toggle toggle)
    {
        // Toggles report being switched off too, and only the one switched on matters. The page is
        // bounded by PageRoot, so pageList must be at least as long.
        if (!toggle.IsOn || !int.TryParse(toggle.Name, out var page) || page < 1 || page > PageRoot.Length)
            return;
        // A page beyond the last event reports the last one: page 5 gives Min(5, 3) - 1 = 2.
        ChannelLogic.SendPageEvent(PageEvents[Math.Min(page, PageEvents.Length) - 1]);
        pageList[page - 1].IsOn = true;
        for (var i = 0; i < PageRoot.Length; i++)
            PageRoot[i].SetActive(i == page - 1);
        // The roots are already switched by now, so a click on the current page still shows its
        // root but keeps its tab.
        if (page - 1 == pageIndex || Rows.ElementAtOrDefault(page - 1) is not { } row)
            return;
        ShowCase(row, page - 1);
        (curIndex, pageIndex) = (0, page - 1);
        // Set after curIndex is 0, so if this raises OnToggle, it finds the tab already chosen and
        // returns without a second redraw.
        toggleList[0].IsOn = true;
        RefreshView();
    }

    public void OnToggle(Toggle toggle)
    {
        if (!toggle.IsOn || !int.TryParse(toggle.Name, out var tab) || tab - 1 == curIndex)
            return;
        curIndex = tab - 1;
        RefreshView();
    }

    public void OnClickReward()
    {
        // Nothing is sent when the page has no data yet or today's chest is already taken.
        if (
            Rows.ElementAtOrDefault(pageIndex) is not { } row
            || ClientEntry.Global.ObjectiveTaskDatas?.Datas.GetValueOrDefault(row.Id) is not { } page
            || page.RewardStatus == 1
        )
            return;
        GlobalComponent.ShowingRewards(() => ClientEntry.Global.RpcObjectiveTaskDailyReward(row.Id)).Forget();
    }

    public void RefreshView()
    {
        var rows = Rows;
        if (rows.ElementAtOrDefault(pageIndex) is not { } row)
            return;
        for (var i = 0; i < txtList.Length && i < rows.Count; i++)
            txtList[i].SetText(rows[i].Name);
        for (var i = 0; i < TitlleList.Length && i < row.GroupName.Count; i++)
            TitlleList[i].SetText(row.GroupName[i]);
        for (var i = 0; i < Slots && i < Items.Length; i++)
        {
            // Tab and slot together give the group's position: the second tab (curIndex 1) shows
            // positions 3, 4 and 5. A slot with no goal keeps what it showed before.
            if (GetNodes(row.TaskType, row.TaskGroup.ElementAtOrDefault(curIndex * Slots + i)) is { } node)
                Items[i].Refresh(node);
        }
        if (ClientEntry.Global.GetTypeTask(row.TaskType) is { } board)
            medalinfo.Refresh(board, row.TaskType);
        // Without data for the page, the countdown, chest dot and chest picture stay as they were.
        if (ClientEntry.Global.ObjectiveTaskDatas?.Datas.GetValueOrDefault(row.Id) is { } data)
        {
            countdown.SetCountDown(data.EndTime);
            // The dot needs the chest unclaimed and the page still running, while the grey depends
            // on the claim alone.
            EveryDayReddot.SetActive(data.RewardStatus == 0 && !IsOver(row));
            ChestImage.SetGray(data.RewardStatus == 1);
        }
        GroupName.SetText(row.Name);
        for (var i = 0; i < Tabs; i++)
        {
            TitleReddot.ElementAtOrDefault(i)?.SetActive(GetTitleReddot(i, pageIndex));
            PageReddot.ElementAtOrDefault(i)?.SetActive(GetPageReddot(i));
        }
    }

    /// <summary>The first goal of the group not yet received; when all are, the last, received.</summary>
    public static TaskNode? GetNodes(int taskType, int taskGroup)
    {
        if (ClientEntry.Global.GetTypeTask(taskType) is not { } board)
            return null;
        // Follows the same rule as GetNodes in MainRedDotFunction, so change both together or the
        // badge will disagree with the goal shown.
        var rows = Utils.Table.Rows<DRTask>().Where(row => row.Group == taskGroup).ToList();
        return rows.Select(row => board.Tasks.GetValueOrDefault(row.Id))
                .FirstOrDefault(node => node is not null && node.State != (int)TaskState.TaskReceived)
            ?? rows.Where(row => row.Type == taskType)
                .Select(row => board.Tasks.GetValueOrDefault(row.Id))
                .LastOrDefault(node => node is not null);
    }

    /// <summary>A page whose days are over pays nothing more, so it asks for nothing.</summary>
    public static bool IsOver(DRObjectiveTask row) =>
        ClientEntry.Global.ObjectiveTaskDatas?.Datas.GetValueOrDefault(row.Id) is { } data
        && data.EndTime <= Utils.TimeHelp.CurTime;

    /// <summary>
    /// Tab 2 covers positions 6 to 8 of TaskGroup. Only the goal that GetNodes picks for a group is
    /// judged, so the dot speaks for the goals the tab displays.
    /// </summary>
    public static bool GetTitleReddot(int tab, int page) =>
        Rows.ElementAtOrDefault(page) is { } row
        && !IsOver(row)
        && Enumerable
            .Range(tab * Slots, Slots)
            .Select(i => GetNodes(row.TaskType, row.TaskGroup.ElementAtOrDefault(i)))
            .Any(node => node?.State == (int)TaskState.TaskFinished);

    /// <summary>
    /// A box waits when its threshold is reached and its id is not among those taken. With 30
    /// medals, boxes at 10, 20 and 40, and the first taken, the box at 20 lights it.
    /// </summary>
    public static bool ChestReward(int page) =>
        Rows.ElementAtOrDefault(page) is { } row
        && ClientEntry.Global.GetTypeTask(row.TaskType) is { } board
        && GetRewardList(row.TaskType)
            .Any(box => box.MedalsNum <= board.MedalNum && !board.MedalRewards.Contains(box.Id));

    /// <summary>
    /// An ended page stays dark whatever is left on it. Otherwise the daily chest, a milestone box
    /// or a goal in one of the three tabs is enough.
    /// </summary>
    public static bool GetPageReddot(int page) =>
        Rows.ElementAtOrDefault(page) is { } row
        && !IsOver(row)
        && (
            ClientEntry.Global.ObjectiveTaskDatas?.Datas.GetValueOrDefault(row.Id) is { RewardStatus: 0 }
            || ChestReward(page)
            || Enumerable.Range(0, Tabs).Any(tab => GetTitleReddot(tab, page))
        );

    public static List<DRActivity> GetRewardList(int activityType) => MedalsInfo.GetRewardList(activityType);

    /// <summary>Shows one task type from its first tab; the first callbacks given are the ones kept.</summary>
    public void SetData(int type, Action? refreshPage, Action? updateUI)
    {
        curIndex = 0;
        curtype = type;
        RefreshPage ??= refreshPage;
        UpdateUI ??= updateUI;
    }

    public int CurType => curtype;

    /// <summary>
    /// ShowType 1 shows a single hero, so only the first id is used; other types pass the whole
    /// list. The component is looked up on the page's root, and a root without it is left alone.
    /// </summary>
    private void ShowCase(DRObjectiveTask row, int root)
    {
        if (PageRoot.ElementAtOrDefault(root) is not { } page)
            return;
        if (row.ShowType == 1)
            page.GetComponent<TargetHeroInfo>()?.Refresh(1, row.ResId.FirstOrDefault());
        else
            page.GetComponent<TargetNormalInfo>()?.Refresh(row.ShowType, row.ResId);
    }
}
