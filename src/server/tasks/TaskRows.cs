namespace Lanternmarch.Server;

/// <summary>What a task's row counts, alike for the main chain and the boards.</summary>
public static class TaskRows
{
    /// <summary>The lifetime tally of the task's condition for its target.</summary>
    internal static long Tally(this Player player, DRTask task) =>
        player.Tally((TaskCondition)task.MainType, task.Target);

    /// <summary>Whether deeds done before the task began count: a height's always do, a sum's when its row says so.</summary>
    public static bool CountsEarlierDeeds(this DRTask task) =>
        task.IsInitialCount || ((TaskCondition)task.MainType).IsHeight();
}
