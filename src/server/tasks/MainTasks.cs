using proto.task;

namespace Lanternmarch.Server;

/// <summary>The chain of tasks that leads the player through the maps. One is open at a time.</summary>
public static class MainTasks
{
    public const int TaskType = 6;

    /// <summary>The chain's ids stood one apart, from 60001, in saves from before they were set ten apart from here.</summary>
    private const int FirstSpaced = 60110;

    /// <summary>The open task; after the last, that one as received. Null if the tables have no chain.</summary>
    public static TaskNode? MainTask(this Player player)
    {
        var chain = player.State<Chain>();
        chain.TaskId = Respaced(chain.TaskId);
        if (chain.TaskId == 0 && player.Tables.Find<DRTask>(row => row.Type == TaskType) is { } first)
            player.BeginMainTask(first);
        if (player.Tables.Find<DRTask>(chain.TaskId) is not { } task)
            return null;

        var done = chain.Waived ? task.Require : Math.Min(player.Tally(task) - chain.TallyAtStart, task.Require);
        var state =
            chain.Ended ? TaskState.TaskReceived
            : done >= task.Require ? TaskState.TaskFinished
            : TaskState.TaskProgress;
        return new TaskNode
        {
            Id = task.Id,
            Value = done,
            State = (int)state,
        };
    }

    /// <summary>
    /// An id of the old spacing, where goals could not be set between two: 60001 was the first, 60110 is now, and each
    /// later one ten further on.
    /// </summary>
    private static int Respaced(int id) =>
        id > TaskType * 10000 && id < FirstSpaced - 10 ? FirstSpaced + 10 * (id - TaskType * 10000 - 1) : id;

    /// <summary>A height counts whenever it was reached, so doing things early never blocks the chain.</summary>
    public static void BeginMainTask(this Player player, DRTask task)
    {
        var chain = player.State<Chain>();
        chain.TaskId = task.Id;
        chain.TallyAtStart = task.CountsEarlierDeeds() ? 0 : player.Tally(task);
        chain.Waived = chain.Ended = false;
    }

    internal static RetGetTask Claim(Player player, DRTask task)
    {
        var taskId = task.Id;
        var open = player.MainTask().OrRefuse(err.BadInput);
        Refuse.If(taskId < open.Id || open.State == (int)TaskState.TaskReceived, err.AlreadyRecieved);
        Refuse.If(taskId > open.Id || open.State != (int)TaskState.TaskFinished, err.PreNotFinish);

        // The strip flies the reward to the wallet by itself.
        player.Grant(task.Award, announce: false);
        player.Did(TaskCondition.TaskClaimed, 1, taskId);
        if (player.Tables.Find<DRTask>(task.Next) is { } next)
            player.BeginMainTask(next);
        else
            player.State<Chain>().Ended = true;
        return new RetGetTask { TaskId = taskId, TaskNode = Tell(player) };
    }

    [Handles(CallIds.rpc_gm_complete_task, Developer = true)]
    private static string Waive(Player player, WaiveRequest request)
    {
        var task = player.Tables.Find<DRTask>(request.taskId).OrRefuse(err.BadInput);
        Refuse.If(task.Type != TaskType || task.Id < player.MainTask()?.Id, err.BadInput);
        player.BeginMainTask(task);
        player.State<Chain>().Waived = true;
        player.Batch<TaskBoards.Progress>();
        return "{}";
    }

    /// <summary>The open task, if it has changed since the client last heard of it.</summary>
    internal static TaskNode? News(Player player)
    {
        var chain = player.State<Chain>();
        return player.MainTask() is { } task && (chain.ToldId, chain.ToldValue) != (task.Id, task.Value)
            ? Tell(player)
            : null;
    }

    private static TaskNode Tell(Player player)
    {
        var task = player.MainTask()!;
        var chain = player.State<Chain>();
        (chain.ToldId, chain.ToldValue) = (task.Id, task.Value);
        return task;
    }

    private sealed record WaiveRequest(int taskId);

    internal sealed class Chain
    {
        public int TaskId { get; set; }
        public long TallyAtStart { get; set; }
        public bool Waived { get; set; }
        public bool Ended { get; set; }

        /// <summary>What the client last heard, so that it only hears of changes.</summary>
        public int ToldId { get; set; }
        public long ToldValue { get; set; }
    }
}
