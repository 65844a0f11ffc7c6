/*
 * Keeps the handles of timers started through ClientEntry.Scheduler, so that their owner can
 * cancel one or all of them.
 */
namespace ClientFramework;

/// <summary>The timers of one owner, released together.</summary>
public sealed class CallbackQueue
{
    private readonly HashSet<SchedulerComponent.SchedulerHandle> _list = [];

    /// <summary>
    /// Returns null, with nothing started, while there is no scheduler; Remove accepts that null.
    /// </summary>
    public SchedulerComponent.SchedulerHandle? Add(
        float interval,
        object owner,
        Action<float> callback,
        uint times = 1,
        bool immediately = false
    )
    {
        if (ClientEntry.Scheduler == null)
            return null;

        var handle = ClientEntry.Scheduler.SchedulerTrigger(interval, owner, callback, times, immediately);
        // Timers that ended by themselves leave their handles here, so each Add sweeps them out.
        _list.RemoveWhere(static other => other.Timer.isDelete);
        _list.Add(handle);
        return handle;
    }

    public void Remove(SchedulerComponent.SchedulerHandle? callback)
    {
        if (callback == null)
            return;

        // This only marks the timer deleted; the scheduler drops it in its Update.
        ClientEntry.Scheduler?.Unscheduler(callback);
        _list.Remove(callback);
    }

    public void RemoveAll()
    {
        foreach (var handle in _list)
            ClientEntry.Scheduler?.Unscheduler(handle);
        _list.Clear();
    }
}
