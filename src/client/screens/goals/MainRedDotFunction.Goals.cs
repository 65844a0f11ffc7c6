/*
 * Answers whether a red dot should light for the seven-day event, the objective pages and the
 * adventure rank. The broad checks are built on the narrow ones: GuideSystem asks SevenDayMain and
 * TargetTask, AdventureSociety walks the pages through TargetTask, and a page's tasks are judged
 * by way of GetNodes, which picks the one task that stands for a group. These checks keep no state
 * between calls; they work from Global's data and the table rows, so the order in which they are
 * asked does not matter.
 */
using proto.task;
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    private const int DaysInWeek = 7;
    private const int GroupsPerTitle = 3;
    private const int Unclaimed = 0;

    /// <summary>
    /// Indexed by page, so the order must match the row order of DRObjectiveTask: AdventureSociety
    /// uses one index for both.
    /// </summary>
    private static readonly Function[] ObjectivePageFunctions =
    [
        Function.AdvSociety_Role,
        Function.AdvSociety_Equip,
        Function.AdvSociety_Stone,
    ];

    /// <summary>Once every week has reached the day: a task of that day of the latest week waits to be claimed.</summary>
    public bool SevenDayCanReceived(int day, bool withTask)
    {
        if (!Unlocked(Function.AdvSociety_SevenDay) || Global.SevenDayData?.Datas is not { Count: > 0 } weeks)
            return false;
        // The weeks are kept by their rows' ids, looked up rather than the map walked.
        var latest = 0;
        var weekRows = Rows<DRSevenDays>();
        for (var index = 0; index < weekRows.Count; index++)
        {
            if (!weeks.TryGetValue(weekRows[index].Id, out var week))
                continue;
            // One held week that is short of the day is enough to refuse, even when a later one
            // has reached it.
            if (week.Day < day)
                return false;
            // Overwritten at each match, so the last held week in table order wins.
            latest = weekRows[index].Id;
        }
        if (Row<DRSevenDays>(latest) is not { } current || Global.GetTypeTask(current.TaskType) is not { } board)
            return false;

        var rows = Rows<DRSevenDays>();
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            if (row.Days != day || row.Group != current.Group)
                continue;
            foreach (var task in row.TaskList)
            {
                if (IsWaiting(board.Tasks.GetValueOrDefault(task)))
                    return true;
            }
        }
        // The medal boxes belong to the whole event and not to a day, so they count only when the
        // caller asks for them.
        return withTask && MedalsCanRecevied(current.TaskType);
    }

    public bool SevenDayMain()
    {
        for (var day = 1; day <= DaysInWeek; day++)
        {
            // Days that have not come answer false by themselves: with a week at day 3, only days
            // 1 to 3 can light.
            if (SevenDayCanReceived(day, true))
                return true;
        }
        return false;
    }

    public bool GuideSystem()
    {
        if (SevenDayMain())
            return true;
        for (var page = 0; page < ObjectivePageFunctions.Length; page++)
        {
            if (TargetTask(page))
                return true;
        }
        return AnyHeroRecord() || Global.AdventureLevelData is { DailyRewardStatus: Unclaimed };
    }

    public bool AdventureLevel()
    {
        if (!Unlocked(Function.AdvSociety_Level) || Global.AdventureLevelData is not { } rank)
            return false;
        var board = Global.GetTypeTasks(TaskType.Adventure);
        if (rank.DailyRewardStatus == Unclaimed)
            return true;
        if (board is not null && AnyTask(board, static task => IsWaiting(task)))
            return true;

        var medals = board?.MedalNum ?? 0;
        // A rise is ready when medals reach this rank's need and exceed the previous rank's. With
        // needs of 20 for rank 1 and 50 for rank 2, a player of rank 2 lights at 50. A missing
        // need for the current rank compares as null, which gives false.
        return rank.Level < Rows<DRAdventureLevel>().Count
            && medals >= MedalsFor(rank.Level)
            && medals > (MedalsFor(rank.Level - 1) ?? 0);
    }

    /// <summary>The group's first task that is not claimed, else its last.</summary>
    public TaskNode? GetNodes(int taskType, int taskGroup)
    {
        if (Global.GetTypeTask(taskType) is not { } board)
            return null;

        // Asked for each group of each objective page in every badge pass: one walk of the rows, nothing made.
        var rows = Rows<DRTask>();
        TaskNode? last = null;
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            if (row.Group != taskGroup || !board.Tasks.TryGetValue(row.Id, out var node))
                continue;
            // The first unclaimed task ends the walk whatever its Type; only the claimed fallback
            // below must match taskType.
            if (node.State != (int)TaskState.TaskReceived)
                return node;
            if (row.Type == taskType)
                last = node;
        }
        return last;
    }

    /// <summary>
    /// Title 1 skips three groups and takes the next three, so it covers positions 3 to 5 of
    /// TaskGroup.
    /// </summary>
    public bool GetTitleReddot(int index, int page) =>
        Objective(page) is { } row && AnyWaiting(row, row.TaskGroup.Skip(GroupsPerTitle * index).Take(GroupsPerTitle));

    public bool ChestReward(int page) => Objective(page) is { } row && MedalsCanRecevied(row.TaskType);

    /// <summary>
    /// With no objective data at all, the null passes the key test and fails the daily one, so
    /// chest and tasks can still light. With data present, the key test must come first because the
    /// indexer below throws on a missing key.
    /// </summary>
    public bool TargetTask(int index) =>
        Objective(index) is { } row
        && Global.ObjectiveTaskDatas?.Datas.ContainsKey(row.Id) != false
        && !TargetTaskInfo.IsOver(row)
        && (
            Global.ObjectiveTaskDatas?.Datas[row.Id].RewardStatus == Unclaimed
            || ChestReward(index)
            || AnyWaiting(row, row.TaskGroup)
        );

    /// <summary>Any page up to the first that is not open yet.</summary>
    public bool AdventureSociety()
    {
        if (!Unlocked(Function.AdvSociety_Enter))
            return false;
        var pages = Rows<DRObjectiveTask>();
        for (var index = 0; index < pages.Count; index++)
        {
            // Stricter than TargetTask: missing objective data also counts as not open here. Pages
            // beyond the function list have no unlock to pass.
            if (
                (index < ObjectivePageFunctions.Length && !Unlocked(ObjectivePageFunctions[index]))
                || Global.ObjectiveTaskDatas?.Datas.ContainsKey(pages[index].Id) != true
            )
                return false;
            if (TargetTask(index))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Goes through two tables, since MedalRequire is the id of a DRActivity row; null when either
    /// row is missing.
    /// </summary>
    private static int? MedalsFor(int rank) =>
        Row<DRAdventureLevel>(rank) is { } row ? Row<DRActivity>(row.MedalRequire)?.MedalsNum : null;

    private static DRObjectiveTask? Objective(int page) =>
        page >= 0 && page < Rows<DRObjectiveTask>().Count ? Rows<DRObjectiveTask>()[page] : null;

    private bool AnyWaiting(DRObjectiveTask page, IEnumerable<int> groups) =>
        groups.Any(group => IsWaiting(GetNodes(page.TaskType, group)));

    /// <summary>
    /// Chosen over the overload above when the argument is a List, which spares the closure and the
    /// boxed enumerator.
    /// </summary>
    private bool AnyWaiting(DRObjectiveTask page, List<int> groups)
    {
        foreach (var group in groups)
        {
            if (IsWaiting(GetNodes(page.TaskType, group)))
                return true;
        }
        return false;
    }
}
