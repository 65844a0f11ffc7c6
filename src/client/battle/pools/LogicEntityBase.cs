/*
 * Gathers an entity's timers and its watch on global data in the instance, so that hiding it can
 * end both in one place. OnHide cancels the timers and drops the event subscription, unless the
 * game is shutting down, when only the base's work is done.
 */
namespace Lanternmarch.Client;

/// <summary>An entity with timers of its own, which can follow changes of the global data.</summary>
public class LogicEntityBase : EntityBase
{
    private readonly List<GlobalDataChangeCall> _globalDataChangeCalls = [];
    private readonly CallbackQueue _schedulerCallback = new();

    public SchedulerComponent.SchedulerHandle? SchedulerTrigger(
        float interval,
        Action<float> callback,
        uint times = 1,
        bool immediately = false
    ) => _schedulerCallback.Add(interval, this, callback, times, immediately);

    public void UnschedulerTrigger(SchedulerComponent.SchedulerHandle? handle) => _schedulerCallback.Remove(handle);

    public void SetGlobalDataChangeCall<T>(Action callback)
    {
        // One subscription serves all callbacks of the entity, since DataChange picks them by type
        // name; a second call only adds to the list.
        if (!ClientEntry.Event.Check(GlobalDataUpdatedEventArgs.EventId, DataChange))
            ClientEntry.Event.Subscribe(GlobalDataUpdatedEventArgs.EventId, DataChange);
        _globalDataChangeCalls.Add(new GlobalDataChangeCall(typeof(T).Name, callback));
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        if (isShutdown)
            return;
        if (ClientEntry.Event.Check(GlobalDataUpdatedEventArgs.EventId, DataChange))
            ClientEntry.Event.Unsubscribe(GlobalDataUpdatedEventArgs.EventId, DataChange);
        CancelTimers();
    }

    protected void CancelTimers() => _schedulerCallback.RemoveAll();

    private void DataChange(object? sender, GameEventArgs e)
    {
        var name = ((GlobalDataUpdatedEventArgs)e).Name;
        // FindAll makes a new list, so a callback may register another during the loop without
        // breaking the enumeration.
        foreach (var call in _globalDataChangeCalls.FindAll(call => call._globalDataTypeName == name))
            call._globalDataChangeCall();
    }

    private sealed record GlobalDataChangeCall(string _globalDataTypeName, Action _globalDataChangeCall);
}
