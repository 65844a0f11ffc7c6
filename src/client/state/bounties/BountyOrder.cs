using proto.user;

namespace Lanternmarch.Client;

/// <summary>The order of the missions on the bounty board, from the missions and the server's clock.</summary>
public static class BountyOrder
{
    /// <summary>Finished missions, the newest batch (running before free), the other free ones, the other running ones.</summary>
    /// <remarks>
    /// A batch is the missions made at one time that are running, or free; batches of one kind keep the order of their
    /// first mission. Written as loops over a board of a few missions: the queries over tuple keys that it replaces
    /// were compiled while the board's first opening waited.
    /// </remarks>
    public static List<BountyTask> Sort(IReadOnlyList<BountyTask> tasks, long now)
    {
        var sorted = new List<BountyTask>(tasks.Count);
        long? newest = null;
        for (var index = 0; index < tasks.Count; index++)
        {
            if (IsFinished(tasks[index], now))
                sorted.Add(tasks[index]);
            else if (newest is null || tasks[index].CreateTime > newest)
                newest = tasks[index].CreateTime;
        }
        for (var kind = 0; kind < BountyKinds; kind++)
        {
            for (var first = 0; first < tasks.Count; first++)
            {
                if (!IsOfKind(tasks[first], kind, now, newest) || IsInEarlierBatch(tasks, first, kind, now, newest))
                    continue;
                for (var other = first; other < tasks.Count; other++)
                {
                    if (IsOfKind(tasks[other], kind, now, newest) && tasks[other].CreateTime == tasks[first].CreateTime)
                        sorted.Add(tasks[other]);
                }
            }
        }
        return sorted;
    }

    /// <summary>The newest batch running, the newest free, the other free, the other running.</summary>
    private const int BountyKinds = 4;

    private static bool IsFinished(BountyTask task, long now) => task.EndTime >= 1 && task.EndTime <= now;

    private static bool IsOfKind(BountyTask task, int kind, long now, long? newest)
    {
        if (IsFinished(task, now))
            return false;
        var isNewest = task.CreateTime == newest;
        return (isNewest ? 0 : 2) + (isNewest != task.RoleIds.Count > 0 ? 1 : 0) == kind;
    }

    private static bool IsInEarlierBatch(IReadOnlyList<BountyTask> tasks, int index, int kind, long now, long? newest)
    {
        for (var earlier = 0; earlier < index; earlier++)
        {
            if (IsOfKind(tasks[earlier], kind, now, newest) && tasks[earlier].CreateTime == tasks[index].CreateTime)
                return true;
        }
        return false;
    }
}
