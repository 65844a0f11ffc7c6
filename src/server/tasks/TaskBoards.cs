using proto.task;

namespace Lanternmarch.Server;

internal static class TaskBoards
{
    private const int Daily = 1;

    [Handles(CallIds.rpc_get_task_info, Base64Reply = true)]
    private static TaskListInfo Info(Player player)
    {
        // Without any board the reply would be empty, and the client would drop all task notices.
        var boards = player.State<TaskListInfo>().Clone();
        boards.Info.TryAdd(Daily, new TaskInfo());
        if (player.MainTask() is { } task)
            boards.Info[MainTasks.TaskType] = new TaskInfo { Tasks = { [task.Id] = task } };
        return boards;
    }
}
