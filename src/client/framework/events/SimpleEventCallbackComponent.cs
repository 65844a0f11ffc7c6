/*
 * Keeps callbacks in a list per event id and runs them from one shared handler, OnEvent. A
 * registration ends through UnRegistCallback, or once its callback returns true if it was marked
 * isOnceClear. An emptied list stays in the dictionary, so the next event still finds it and
 * OnEvent then drops its subscription.
 */
namespace ClientFramework;

/// <summary>Subscriptions that can end by themselves, once their predicate holds or their owner is gone.</summary>
public sealed class SimpleEventCallbackComponent : IGameFrameworkComponent
{
    private readonly Dictionary<int, OrderedDictionary<int, CallbackInfo>> _callbackList = [];
    private int _callbackId;

    public int RegistCallback(int eventId, object callbackOwner, Func<GameEventArgs?, bool> callback, bool isOnceClear)
    {
        if (!_callbackList.TryGetValue(eventId, out var registrations))
            _callbackList[eventId] = registrations = [];

        var guarded = new Callback((object? e) => callback(e as GameEventArgs), callbackOwner);
        registrations[++_callbackId] = new CallbackInfo(isOnceClear, guarded);
        ClientEntry.Event.Subscribe(eventId, OnEvent);
        return _callbackId;
    }

    /// <summary>
    /// Ids come from one counter shared by all events, so at most one list holds the id and the
    /// search stops there.
    /// </summary>
    public bool UnRegistCallback(int registId) =>
        _callbackList.Values.Any(registrations => registrations.Remove(registId));

    private void OnEvent(object? sender, GameEventArgs e)
    {
        var registrations = _callbackList[e.Id];
        if (registrations.Count == 0)
            ClientEntry.Event.Unsubscribe(e.Id, OnEvent);

        // Callbacks may register or unregister while this runs, hence the copy. If callback 1
        // removes 2, the copy still holds 2 and ContainsKey skips it.
        foreach (var (id, info) in registrations.ToArray())
        {
            if (registrations.ContainsKey(id) && info.callback.InvokeHasReturn(e) && info.isOnceClear)
                registrations.Remove(id);
        }
    }

    private sealed record CallbackInfo(bool isOnceClear, Callback callback);
}
