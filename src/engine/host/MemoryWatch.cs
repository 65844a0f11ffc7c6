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

    static MemoryWatch()
    {
        GameLoop.Add(FramePhase.EndOfFrame, Look);
        GameLoop.Resetting += () => (_nextLook, _short) = (0, false);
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

    private static void Look()
    {
        if (Time.UnscaledNow < _nextLook)
            return;
        _nextLook = Time.UnscaledNow + SecondsBetweenLooks;
        var memory = GC.GetGCMemoryInfo();
        Observe(memory.MemoryLoadBytes, memory.HighMemoryLoadThresholdBytes);
    }
}
