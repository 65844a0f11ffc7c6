/*
 * Answers whether sign-in, task, medal and online-time rewards are waiting, and lists the medal
 * rewards of a task type. TaskMain combines sign-in with the task pages, and UITask asks for each
 * page's badge through RedDotManage. Boards come from Global.GetTypeTask, and a missing board
 * counts as nothing to collect.
 */
using proto.task;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    private const int TaskPages = 5;

    /// <summary>The day of the cycle that can be signed now, from 1; -1 once signed.</summary>
    public int GetSignDay() =>
        Global.SignInInfo is { Signed: false } signIn ? (signIn.Info?.SevenDay ?? 0) % DaysInWeek + 1 : -1;

    /// <summary>
    /// The test for a positive day matters because GetSignDay gives -1 when nothing can be signed,
    /// and a day of -1 would match it.
    /// </summary>
    public bool SignSevenDay(int day) => day > 0 && day == GetSignDay();

    public bool SignSevenDayPage() => GetSignDay() > 0;

    public bool TaskMain()
    {
        if (SignSevenDayPage())
            return true;
        for (var page = 0; page < TaskPages; page++)
        {
            if (TaskPageAnyOneFinish(page))
                return true;
        }
        return false;
    }

    public bool TaskPageAnyOneFinish(int childPage) =>
        Global.GetTypeTask(childPage) is { } board && AnyTask(board, static task => IsDone(task));

    public bool TaskIsFinish(int taskChildPage, int taskId) =>
        Global.GetTypeTask(taskChildPage)?.Tasks.Values.FirstOrDefault(task => task.Id == taskId) is { } task
        && IsDone(task);

    /// <summary>
    /// True if a row of this type is within the medals earned and not yet collected: with 50
    /// medals, an uncollected row asking 40 counts, one asking 60 does not.
    /// </summary>
    public bool MedalsCanRecevied(int taskType)
    {
        if (Global.GetTypeTask(taskType) is not { } board)
            return false;
        var rows = Rows<DRActivity>();
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            if (row.Type == taskType && row.MedalsNum <= board.MedalNum && !board.MedalRewards.Contains(row.Id))
                return true;
        }
        return false;
    }

    public bool IsReceviedReward(int taskType, int activityId) =>
        Global.GetTypeTask(taskType)?.MedalRewards.Contains(activityId) == true;

    public List<DRActivity> GetActivities(int taskType) => [.. Rows<DRActivity>().Where(row => row.Type == taskType)];

    public List<DRActivity> GetRewardList(int activityType) => GetActivities(activityType);

    /// <summary>
    /// A board keeps its tasks by their rows' ids: each row is looked up, rather than the map walked, which would make
    /// an enumerator in every badge pass.
    /// </summary>
    private static bool AnyTask(TaskInfo board, Func<TaskNode, bool> test)
    {
        var rows = Rows<DRTask>();
        for (var index = 0; index < rows.Count; index++)
        {
            if (board.Tasks.TryGetValue(rows[index].Id, out var task) && test(task))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Goes by the task's value rather than a finished state. If the row is missing, the comparison
    /// with null is false, so the task is not done.
    /// </summary>
    private static bool IsDone(TaskNode task) =>
        task.State != (int)TaskState.TaskReceived && task.Value >= Row<DRTask>(task.Id)?.Require;

    /// <summary>
    /// Looks only at the stored state, unlike IsDone; a null task is not waiting.
    /// </summary>
    private static bool IsWaiting(TaskNode? task) => task?.State == (int)TaskState.TaskFinished;

    /// <summary>
    /// A row for which the player has no data gives a null state, which does not match.
    /// </summary>
    public bool OnlineRewardDue() =>
        Any(Rows<DROnlineTimeReward>(), 0, static (row, _) => Global.GetDataReming(row.Id)?.State == Claimable);
}
