namespace Lanternmarch.Engine;

/// <summary>
/// Warns when the machine runs short of memory: once as the load climbs to the collector's high mark, and again only
/// after it has fallen below it.
/// </summary>
public static class MemoryWatch
{
    private const float SecondsBetweenLooks = 5;

    private static float _nextLook;
    private static bool _short;

    // The collector measures the load as it collects, so there is nothing new to read until it has run again; and
    // reading allocates, which a frame that allocates nothing should not.
    private static int _collectionsSeen = -1;

    static MemoryWatch()
    {
        GameLoop.Add(FramePhase.EndOfFrame, Look);
        GameLoop.Resetting += () => (_nextLook, _short, _collectionsSeen) = (0, false, -1);
    }

    /// <summary>Raised on the main thread.</summary>
    public static event Action? LowMemory;

    /// <summary>Takes the load of one look; raises the warning as the load reaches the mark.</summary>
    internal static void Observe(long loadBytes, long highMarkBytes)
    {
        var wasShort = _short;
        _short = highMarkBytes > 0 && loadBytes >= highMarkBytes;
        if (_short && !wasShort)
            Log.Guard(LowMemory);
    }

    private static void Look() => LookAt(Time.UnscaledNow);

    internal static void LookAt(float now)
    {
        if (now < _nextLook)
            return;
        _nextLook = now + SecondsBetweenLooks;
        var collections = GC.CollectionCount(0);
        if (collections == _collectionsSeen)
            return;
        _collectionsSeen = collections;
        var memory = GC.GetGCMemoryInfo();
        Observe(memory.MemoryLoadBytes, memory.HighMemoryLoadThresholdBytes);
    }
}
