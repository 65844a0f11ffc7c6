/*
 * Routes task calls to a TaskBoard built afresh for the player and type, and restarts the daily
 * and weekly boards when their period turns. Types beyond the three built in come from listeners:
 * one event collects which exist, another asks whether a claim is allowed. The main task is no
 * board and is added beside them. Deeds only note their condition in a batch, and its flush sends
 * the tasks concerned in one notice.
 */
using proto.task;

namespace Lanternmarch.Server;

/// <summary>The daily tasks, the weekly tasks and the achievements.</summary>
public static class TaskBoards
{
    public const int Daily = 1;
    public const int Weekly = 2;
    public const int Achievements = 3;

    private static readonly int[] Types = [Daily, Weekly, Achievements];

    [Handles(CallIds.rpc_get_task_info, Base64Reply = true)]
    private static TaskListInfo Info(Player player)
    {
        var boards = new TaskListInfo();
        foreach (var type in Types.Concat(FurtherTypes(player)))
            boards.Info[type] = new TaskBoard(player, type).Describe();
        // The main chain shows at most its one current task, under a type key of its own.
        if (player.MainTask() is { } task)
            boards.Info[MainTasks.TaskType] = new TaskInfo { Tasks = { [task.Id] = task } };
        return boards;
    }

    [Handles(CallIds.rpc_get_task_award)]
    private static RetGetTask Claim(Player player, int taskId)
    {
        var task = player.Tables.Find<DRTask>(taskId).OrRefuse(err.BadInput);
        // Main tasks go to their own claim before Board is reached, so neither its function check
        // nor the claiming event applies to them.
        return task.Type == MainTasks.TaskType
            ? MainTasks.Claim(player, task)
            : Board(player, task.Type, task).Claim(task);
    }

    [Handles(CallIds.rpc_get_task_medal_award)]
    private static RetGetTaskMedal OpenBox(Player player, int boxId)
    {
        var box = player.Tables.Find<DRActivity>(boxId).OrRefuse(err.BadInput);
        return Board(player, box.Type, null).OpenBox(box);
    }

    [Handles(CallIds.rpc_get_task_medal_award_onekey)]
    private static RetGetTaskMedal OpenReachedBoxes(Player player, int type) =>
        Board(player, type, null).OpenReachedBoxes();

    [Listens]
    private static void StartDay(Player player, DayChanged _) => new TaskBoard(player, Daily).Restart();

    [Listens]
    private static void StartWeek(Player player, WeekChanged _) => new TaskBoard(player, Weekly).Restart();

    [Listens]
    private static void Count(Player player, TaskEvent deed) => player.Batch<Progress>().Conditions.Add(deed.Condition);

    /// <summary>
    /// An undone deed can lower a sum, so its condition is noted for the client just like a new
    /// deed's.
    /// </summary>
    [Listens]
    private static void Recount(Player player, DeedUndone deed) =>
        player.Batch<Progress>().Conditions.Add(deed.Condition);

    private static TaskBoard Board(Player player, int type, DRTask? task)
    {
        if (Types.Contains(type))
            player.RequireOpen(Function.Task);
        else
        {
            // Allowed starts out false, so a type without a listener that sets it is refused. A
            // listener may also refuse by itself, with a more fitting error, while the event is
            // raised.
            var claim = new TaskClaiming(type, task);
            player.Raise(claim);
            Refuse.Unless(claim.Allowed, err.BadInput);
        }
        return new TaskBoard(player, type);
    }

    private static List<int> FurtherTypes(Player player)
    {
        var asked = new TaskTypesAsked();
        player.Raise(asked);
        return asked.Types;
    }

    internal sealed class Progress : INoticeBatch
    {
        /// <summary>
        /// A set, so a condition met many times within one batch lists its tasks only once.
        /// </summary>
        public HashSet<int> Conditions { get; } = [];

        public int Order => NoticeOrder.Features;

        public void Flush(Player player)
        {
            // Progress is read here and not when the deed happened, so the notice carries the
            // values as they stand at the flush.
            var tasks = Types
                .Concat(FurtherTypes(player))
                .SelectMany(type => new TaskBoard(player, type).Counting(Conditions))
                .ToList();
            if (MainTasks.News(player) is { } main)
                tasks.Add(main);
            if (tasks.Count > 0)
                player.Notify(GameNoticeCode.TaskInfoUpdate, new TaskNotification { Tasks = { tasks } });
        }
    }
}

/// <summary>Asks the features that own further task types which of them a player has: they are listed and counted.</summary>
public sealed class TaskTypesAsked
{
    public List<int> Types { get; } = [];
}

/// <summary>
/// Raised before a task of a further type is claimed (with its row) or its medal boxes opened (without). The owner of the
/// type refuses what its rules forbid and allows the rest; a type that nobody allows is refused.
/// </summary>
public sealed class TaskClaiming(int type, DRTask? task)
{
    public int Type { get; } = type;
    public DRTask? Task { get; } = task;
    public bool Allowed { get; set; }
}
