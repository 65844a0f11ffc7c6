/*
 * Runs the seven-day challenge: choosing a day, listing its tasks, claiming them and showing how
 * long the event lasts. UpdateLock opens the days that have come and picks the latest;
 * UpdateChallengeList then draws the chosen day from the global data. The controller announces
 * task changes, which lead through OnRefreshView to the same redraw, and a claim passes that
 * redraw as its callback. The chosen day lives in curdays, which both UpdateLock and the day
 * toggles set.
 */
using proto.activity;
using proto.task;

namespace Lanternmarch.Client;

public sealed class DataUISevenDayChallenge : IUIDisplayData;

public sealed class ControllerUISevenDayChallenge : UIController<DataUISevenDayChallenge>
{
    protected override void OnInitDisplayData()
    {
        SetGlobalDataChangeCall<TaskInfo>(() => DisplayDataChange());
        SetGlobalDataChangeCall<TaskNode>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>Seven days of goals: a tab for each day, locked until it comes, the day's tasks and the medal boxes.</summary>
public sealed class UISevenDayChallenge : UIDisplay<DataUISevenDayChallenge>
{
    private const int Days = 7;
    /// <summary>
    /// These three are sort ranks for the list, lowest first, and not the values of TaskState.
    /// </summary>
    private const int Finished = 0;
    private const int Waiting = 1;
    private const int Received = 2;
    private const string DayName = "SignIn_Day";

    public OSAGridAdapter challengelist = null!;
    public MedalsInfo medalinfo = null!;
    public CountdownCommon countdown = null!;

    /// <summary>Named "1" to "7".</summary>
    public Toggle[] togglelist = [];
    public GameObject[] lockimg = [];
    public GameObject[] dayDots = [];
    public Text[] dayNames = [];
    public GameObject madelani = null!;
    public GameObject root = null!;

    /// <summary>The countdown while the days run, and the word that they are over.</summary>
    public GameObject startroot = null!;
    public GameObject endroot = null!;
    public Text? tips;
    public Text? RemingTime;

    private readonly List<TaskNode> tasklist = [];
    private int curdays = 1;
    /// <summary>
    /// Set by the first UpdateChallengeList; until then a day toggle only records its day.
    /// </summary>
    private bool isrefresh;

    /// <summary>Finished first, then the rest, received last; by id within each.</summary>
    public static int SortByIsFinish(TaskNode a, TaskNode b)
    {
        // Finished 9, running 7 and received 4 come out as 9, 7, 4. The id settles ties, which
        // matters because List.Sort does not keep the order of equals.
        var rank = Rank(a).CompareTo(Rank(b));
        return rank != 0 ? rank : a.Id.CompareTo(b.Id);
    }

    /// <summary>The entry that counts: the last, when there are several.</summary>
    public static KeyValuePair<int, SevenDays>? Current(SevenDayData? data) =>
        data is { Datas.Count: > 0 } ? data.Datas.Last() : null;

    /// <summary>The day's task ids of the event's group, in table order.</summary>
    public static List<int> TaskIdsOf(int group, int day) =>
        [
            .. Utils
                .Table.Rows<DRSevenDays>()
                .Where(row => row.Days == day && row.Group == group)
                .SelectMany(row => row.TaskList),
        ];

    public int CurrentDay => curdays;

    public override void OnClickBackGround() { }

    protected override void Awake()
    {
        // Hidden until OnInitDisplay shows it, so the undrawn layout is not seen.
        root.SetActive(false);
        madelani.SetActive(false);
    }

    protected override void OnInitDisplay()
    {
        countdown.SetActive(false);
        root.SetActive(true);
        ChannelLogic.SendPageEvent(ShuShuPage.七日挑战);
        UpdateLock();
    }

    protected override void OnRefreshView(object? customParam)
    {
        // The list cannot take items before it is ready, so the first fill may have to wait for
        // its event.
        if (challengelist.IsInitialized)
            UpdateChallengeList();
        else
            challengelist.Initialized += UpdateChallengeList;
    }

    /// <summary>Days that have come can be chosen; the later ones show their locks.</summary>
    public void UpdateLock()
    {
        // The event's day can lie outside the seven tabs: 9 becomes 7 and 0 becomes 1. Without an
        // entry, curdays keeps its value.
        if (Current(ClientEntry.Global.SevenDayData) is { } entry)
            curdays = Math.Clamp(entry.Value.Day, 1, Days);
        togglelist[curdays - 1].IsOn = true;
        for (var i = 0; i < Days; i++)
        {
            dayNames[i].SetText(DayName, i + 1);
            // With curdays at 3, positions 0 to 2 can be chosen and 3 to 6 show their locks.
            lockimg[i].SetActive(i >= curdays);
            togglelist[i].Interactable = i < curdays;
        }
    }

    public void OnChangeValue(Toggle toggle)
    {
        if (!toggle.IsOn || !int.TryParse(toggle.Name, out var day))
            return;

        curdays = day;
        if (isrefresh)
        {
            challengelist.SetItems([]);
            UpdateChallengeList();
        }
    }

    public void UpdateChallengeList()
    {
        isrefresh = true;
        tasklist.Clear();
        var global = ClientEntry.Global;
        // The entry's key is the id of its DRSevenDays row, which supplies the group and the task
        // type. Without either, the list is emptied and the rest is left as it was.
        if (Current(global.SevenDayData) is not { } entry || Utils.Table.Load<DRSevenDays>(entry.Key) is not { } row)
        {
            challengelist.SetItems([]);
            return;
        }

        var board = global.GetTypeTask(row.TaskType);
        if (board is not null)
        {
            // OfType drops the nulls of ids that have no node on the board, so such tasks are not
            // listed.
            tasklist.AddRange(
                TaskIdsOf(row.Group, curdays).Select(id => board.Tasks.GetValueOrDefault(id)).OfType<TaskNode>()
            );
            tasklist.Sort(SortByIsFinish);
        }
        challengelist.SetItems(
            tasklist
                .Select(
                    (node, index) => (OSABaseModel)new TaskPrefabModel(node, OnClickReceiveBtn, index, false, false)
                )
                .ToList()
        );
        if (board is not null)
            medalinfo.Refresh(board, row.TaskType);
        // Asked again at each redraw, because a claim on the chosen day can put out its dot.
        for (var day = 1; day <= Math.Min(dayDots.Length, Days); day++)
            dayDots[day - 1].SetActive(RedDotManage.CheckCustomArgs(RedDotType.SevenDayChallenge, day));

        // The end moment itself already counts as over. The two roots are always switched as a
        // pair, so exactly one of them is active.
        var over = entry.Value.EndTime <= Utils.TimeHelp.CurTime;
        startroot.SetActive(!over);
        endroot.SetActive(over);
        countdown.SetActive(!over);
        countdown.SetCountDown(entry.Value.EndTime);
    }

    public void OnClickReceiveBtn(TaskNode? task, Transform? _)
    {
        if (task is not { Id: > 0 })
            return;

        // The redraw goes along as the callback, so the claimed task sinks to the end of the list.
        GlobalComponent.ShowingRewards(() => ClientEntry.Global.RpcTaskAward(task.Id, UpdateChallengeList)).Forget();
    }

    public void PlayAnimation() => madelani.SetActive(true);

    public void UpdatePage(RetGetTask reply) =>
        _ = Utils.Table.Rows<DRSevenDays>().FirstOrDefault(row => row.TaskList.Contains(reply.TaskId));

    public void UpdateRedDot(int _) { }

    /// <summary>
    /// States other than finished and received share the middle rank.
    /// </summary>
    private static int Rank(TaskNode node) =>
        (TaskState)node.State switch
        {
            TaskState.TaskFinished => Finished,
            TaskState.TaskReceived => Received,
            _ => Waiting,
        };
}
