using System.Diagnostics;

namespace Lanternmarch.Engine;

/// <summary>
/// While a person watches, collects the youngest generation at the end of a light frame, after a run of light frames,
/// once a quarter of its usual budget has been allocated since the last collection. The runtime's own collection comes when the budget runs out,
/// which is most often in a frame that allocates much, such as a screen's opening, and holds every thread for what
/// survived; taken early, in a frame with time to spare, it leaves the next heavy frame a young generation with room.
/// A collection holds every thread for about as long as what survives takes to copy, so the best light frame is the
/// one after a screen has closed: most of what the young generation holds is then that screen, dead. After a run of
/// light frames alone, the screen still open was copied instead, a megabyte or two for a list of cells.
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

    /// <summary>
    /// In bytes, since the last collection: what a light frame after a release waits for. Less is not worth the
    /// collection, which also copies what the frames since made and still hold.
    /// </summary>
    public const long DefaultReleasedAllocated = 1 << 20;

    /// <summary>A test lowers it, as it does <see cref="Allocated"/>.</summary>
    public static long ReleasedAllocated { get; set; } = DefaultReleasedAllocated;

    /// <summary>
    /// In bytes, since the release: more means that something new has been made since, such as the next screen, which a
    /// collection would copy, and the release is forgotten. Frames that allocate less may be heavy on the clock
    /// alone, as on a busy machine, and the release waits for a light one.
    /// </summary>
    public const long DefaultMadeSinceRelease = 256 << 10;

    /// <summary>A test lowers it.</summary>
    public static long MadeSinceRelease { get; set; } = DefaultMadeSinceRelease;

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

    // The frame in which something shown was let go, or -1: its objects are destroyed at that frame's end.
    private static int _releasedIn = -1;
    private static long _allocatedAtRelease;

    /// <summary>
    /// Something that was shown has been let go in this frame, such as a closed screen: a later light frame collects
    /// once <see cref="ReleasedAllocated"/> has come since the last collection, without waiting for a run of light
    /// frames, unless more than <see cref="MadeSinceRelease"/> has come since the release.
    /// </summary>
    public static void AfterRelease()
    {
        _releasedIn = Time.FrameCount;
        _allocatedAtRelease = GC.GetTotalAllocatedBytes();
    }

    /// <summary>Called at the end of each frame's logic, with the <see cref="Stopwatch"/> timestamp of its start.</summary>
    public static void AfterFrame(long began)
    {
        if (!Application.IsWatched)
            return;
        var light = FrameMilliseconds(began) < LightFrameMs;
        _quiet = light ? _quiet + 1 : 0;
        var collections = GC.CollectionCount(0);
        if (collections != _collections)
        {
            _collections = collections;
            _allocatedAtCollection = GC.GetTotalAllocatedBytes();
            // A collection after the release found its objects dead already.
            if (_releasedIn != Time.FrameCount)
                _releasedIn = -1;
            return;
        }
        // A release counted in frames of an earlier game is forgotten.
        var now = GC.GetTotalAllocatedBytes();
        if (_releasedIn > Time.FrameCount || (_releasedIn >= 0 && now - _allocatedAtRelease > MadeSinceRelease))
            _releasedIn = -1;
        var released = _releasedIn >= 0 && _releasedIn < Time.FrameCount && light;
        var allocated = now - _allocatedAtCollection;
        if (!(released && allocated >= ReleasedAllocated) && (_quiet < QuietFrames || allocated < Allocated))
            return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        Taken++;
        _releasedIn = -1;
        _collections = GC.CollectionCount(0);
        _allocatedAtCollection = GC.GetTotalAllocatedBytes();
    }
}
