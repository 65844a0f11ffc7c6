namespace Lanternmarch.Engine;

/// <summary>The places in a frame where a system can run, in order.</summary>
public enum FramePhase
{
    /// <summary>First in the frame: take in this frame's input.</summary>
    Input,

    /// <summary>After continuations and <c>Start</c>: deliver pointer events and finished loads.</summary>
    Events,

    /// <summary>After <c>FixedUpdate</c>, once for each physics step; not at all while time stands still.</summary>
    Physics,

    /// <summary>After <c>Update</c> and the routines: tweens, rigs, particles.</summary>
    Animation,

    /// <summary>After <c>LateUpdate</c>.</summary>
    Layout,

    /// <summary>Last, before the frame's destroyed objects go.</summary>
    EndOfFrame,
}

/// <summary>Runs logic frames. It draws nothing and keeps no pace, so it runs as well without a display.</summary>
public static class GameLoop
{
    private static readonly List<Action>[] Systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    /// <summary>Raised by <see cref="Reset"/> once every object is gone, for systems to drop what they hold.</summary>
    public static event Action? Resetting;

    /// <summary>Adds a system for the life of the process; call it from the system's static constructor.</summary>
    public static void Add(FramePhase phase, Action system) => Systems[(int)phase].Add(system);

    /// <summary>Runs one frame. After a stall, pass the real time that went by: unscaled time must not lose it.</summary>
    public static void Step(float realSeconds = Time.FrameLength)
    {
        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        MainThread.Enter();
        Time.Advance(realSeconds);
        Run(FramePhase.Input);
        MainThread.RunPosted();
        Lifecycle.RunStarts();
        Run(FramePhase.Events);
        for (var step = 0; step < Time.PhysicsSteps; step++)
        {
            Lifecycle.Run(Hook.FixedUpdate);
            Run(FramePhase.Physics);
        }
        Lifecycle.Run(Hook.Update);
        Routine.ResumeAll(endOfFrame: false);
        Frames.Resume();
        Run(FramePhase.Animation);
        Lifecycle.Run(Hook.LateUpdate);
        Run(FramePhase.Layout);
        Routine.ResumeAll(endOfFrame: true);
        LightFrameCollection.AfterFrame(began);
        Run(FramePhase.EndOfFrame);
        Lifecycle.DestroyDoomed();
    }

    public static void StepFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            Step();
    }

    public static void StepSeconds(float seconds) => StepFrames(Mathf.CeilToInt(seconds * Time.FramesPerSecond));

    /// <summary>
    /// Destroys every object, forgets all pending work and makes the calling thread the main thread.
    /// Call it between frames.
    /// </summary>
    public static void Reset()
    {
        Scenes.Reset();
        Lifecycle.Reset();
        Routine.Reset();
        Frames.Reset();
        Resetting?.Invoke();
        Time.Reset();
        MainThread.Reset();
    }

    private static void Run(FramePhase phase)
    {
        // By index: a system may be the first to touch another, which then adds itself.
        var systems = Systems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
            Log.Guard(systems[i]);
    }
}
