using System.Diagnostics;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// Times each frame that runs while it is on: its logic and the building of its draw list, as the window's frame does
/// them. The driver itself draws only now and then, so the probe draws every frame.
/// </summary>
public sealed class FrameProbe : IDisposable
{
    private static FrameProbe? _current;

    private readonly DrawList _list = new();
    private long _began;
    private double _beganProcessor;
    private TimeSpan _beganPaused;
    private ThreadClock.Stops _beganStops;
    private int _collections = GC.CollectionCount(0);

    static FrameProbe()
    {
        GameLoop.Add(FramePhase.Input, () => _current?.Begin());
        GameLoop.Add(FramePhase.EndOfFrame, () => _current?.End());
    }

    public FrameProbe()
    {
        if (_current is not null)
            throw new InvalidOperationException("One probe at a time.");
        _current = this;
    }

    /// <summary>In milliseconds, one for each frame since the probe began or was last cleared.</summary>
    public List<double> Frames { get; } = [];

    public double Worst => Frames.Count == 0 ? 0 : Frames.Max();

    /// <summary>
    /// The main thread's processor time in each of <see cref="Frames"/>: on a shared machine, the frame's own work
    /// without the time that other processes took from it (nor a collection that another thread set off).
    /// </summary>
    public List<double> ProcessorFrames { get; } = [];

    public double WorstProcessor => ProcessorFrames.Count == 0 ? 0 : ProcessorFrames.Max();

    /// <summary>In milliseconds: how long collections held every thread still in each of <see cref="Frames"/>.</summary>
    public List<double> PausedFrames { get; } = [];

    /// <summary>Why the main thread stopped running in each of <see cref="Frames"/>.</summary>
    public List<ThreadClock.Stops> StoppedFrames { get; } = [];

    /// <summary>Why the main thread stopped running in the slowest frame.</summary>
    public ThreadClock.Stops WorstStops => Frames.Count == 0 ? default : StoppedFrames[Frames.IndexOf(Frames.Max())];

    /// <summary>The slowest frame and what it spent, in milliseconds.</summary>
    public (double Clock, double Processor, double Paused) WorstFrame
    {
        get
        {
            if (Frames.Count == 0)
                return default;
            var slowest = Frames.IndexOf(Frames.Max());
            return (Frames[slowest], ProcessorFrames[slowest], PausedFrames[slowest]);
        }
    }

    /// <summary>Leaves frames out while this holds at their end, such as those under a loading screen.</summary>
    public Func<bool> Ignoring { get; set; } = () => false;

    /// <summary>Runs at the end of every frame, counted or not, to note what it showed.</summary>
    public Action? Watching { get; set; }

    /// <summary>The last collection of each frame in which one ran, from the start, for telling where pauses come from.</summary>
    public List<Collection> Collections { get; } = [];

    public void Clear()
    {
        Frames.Clear();
        ProcessorFrames.Clear();
        PausedFrames.Clear();
        StoppedFrames.Clear();
    }

    public void Dispose() => _current = null;

    private void Begin()
    {
        _beganPaused = GC.GetTotalPauseDuration();
        _beganStops = ThreadClock.Stopped();
        _beganProcessor = ThreadClock.Milliseconds();
        _began = Stopwatch.GetTimestamp();
    }

    private void End()
    {
        Stage.Draw(_list);
        Watching?.Invoke();
        var collections = GC.CollectionCount(0);
        var collected = collections != _collections;
        _collections = collections;
        if (Ignoring())
            return;
        Frames.Add(Stopwatch.GetElapsedTime(_began).TotalMilliseconds);
        ProcessorFrames.Add(ThreadClock.Milliseconds() - _beganProcessor);
        PausedFrames.Add((GC.GetTotalPauseDuration() - _beganPaused).TotalMilliseconds);
        StoppedFrames.Add(ThreadClock.Stopped() - _beganStops);
        if (!collected)
            return;
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        Collections.Add(new(info.Generation, info.PauseDurations[0].TotalMilliseconds, info.PromotedBytes, Frames[^1]));
    }

    /// <summary>A collection: its generation, its pause and what it kept, in the frame that it fell in.</summary>
    public readonly record struct Collection(int Generation, double PauseMs, long Promoted, double FrameMs);
}
