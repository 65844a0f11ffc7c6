namespace ClientFramework;

/// <summary>Batches changes of the player's state, so that a burst of replies redraws a screen once.</summary>
public static class DataContainerUpdateEventManager
{
    private const int FramesPerPost = 5;

    private static readonly OrderedDictionary<string, List<object?>> _events = [];
    private static int _updateCount;

    public static void AddEvent(string typeName, object? changeData)
    {
        if (!_events.TryGetValue(typeName, out var changes))
            _events[typeName] = changes = [];
        changes.Add(changeData);
    }

    /// <summary>Called every frame; posts at the fifth call that finds changes waiting.</summary>
    public static void PostAllEvent()
    {
        if (_events.Count == 0 || ++_updateCount % FramesPerPost != 0)
            return;

        foreach (var (typeName, changes) in _events)
            ClientEntry.Event.Fire(null, GlobalDataUpdatedEventArgs.Create().Set(typeName, changes));
        _events.Clear();
    }

    internal static void Reset()
    {
        _events.Clear();
        _updateCount = 0;
    }
}
