using System.Diagnostics;

namespace Lanternmarch.Engine;

/// <summary>
/// While a person watches, collects the youngest generation at the end of a light frame, after a run of light frames,
/// once a quarter of its usual budget has been allocated since the last collection. The runtime's own collection comes when the budget runs out,
/// which is most often in a frame that allocates much, such as a screen's opening, and holds every thread for what
/// survived; taken early, in a frame with time to spare, it leaves the next heavy frame a young generation with room.
/// </summary>
internal static class LightFrameCollection
{
    /// <summary>A frame whose logic took less than this, in milliseconds, has time for a young collection.</summary>
    public const double LightFrameMs = 4;

    /// <summary>
    /// In bytes, on every thread, since the last collection: about a quarter of what the runtime let come between its
    /// own collections while screens opened, some sixteen megabytes.
    /// </summary>
    public const long DefaultAllocated = 4 << 20;

    /// <summary>What a light frame waits for; a test lowers it to stay clear of the runtime's own collections.</summary>
    public static long Allocated { get; set; } = DefaultAllocated;

    /// <summary>The collections taken so far.</summary>
    public static int Taken { get; private set; }

    /// <summary>
    /// Light frames in a row that must come first: what a heavy frame made, such as a screen just opened, is still young
    /// then, and a collection at once would copy all of it while the player watches it arrive.
    /// </summary>
    public const int DefaultQuietFrames = 30;

    /// <summary>A test shortens it, as a busy machine seldom gives it thirty light frames in a row.</summary>
    public static int QuietFrames { get; set; } = DefaultQuietFrames;

    /// <summary>How long a frame's logic took, in milliseconds, from its start's timestamp; a test gives its own.</summary>
    internal static Func<long, double> FrameMilliseconds { get; set; } =
        began => Stopwatch.GetElapsedTime(began).TotalMilliseconds;

    private static int _quiet;
    private static int _collections = -1;
    private static long _allocatedAtCollection;

    /// <summary>Called at the end of each frame's logic, with the <see cref="Stopwatch"/> timestamp of its start.</summary>
    public static void AfterFrame(long began)
    {
        if (!Application.IsWatched)
            return;
        _quiet = FrameMilliseconds(began) < LightFrameMs ? _quiet + 1 : 0;
        var collections = GC.CollectionCount(0);
        if (collections != _collections)
        {
            _collections = collections;
            _allocatedAtCollection = GC.GetTotalAllocatedBytes();
            return;
        }
        if (_quiet < QuietFrames || GC.GetTotalAllocatedBytes() - _allocatedAtCollection < Allocated)
            return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        Taken++;
        _collections = GC.CollectionCount(0);
        _allocatedAtCollection = GC.GetTotalAllocatedBytes();
    }
}
