namespace Lanternmarch.Engine;

/// <summary>The frame clock. All values are seconds.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float FrameLength = 1f / FramesPerSecond;
    public const float MaxScale = 50f;

    private static double _scaled;
    private static double _unscaled;

    /// <summary>Speed of scaled time. A change takes effect with the next frame.</summary>
    public static float Scale
    {
        get;
        set => field = Mathf.Clamp(value, 0f, MaxScale);
    } = 1f;

    public static int FrameCount { get; private set; }
    public static float DeltaTime { get; private set; }

    /// <summary>Real time since the last frame: longer than a frame after a stall.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Length of one physics step. A sped-up frame takes several.</summary>
    public static float FixedDeltaTime { get; private set; } = FrameLength;

    /// <summary>Scaled time since the start.</summary>
    public static float Now => (float)_scaled;
    public static float UnscaledNow => (float)_unscaled;

    /// <summary>The device's calendar clock and stopwatch.</summary>
    public static TimeProvider Device { get; set; } = TimeProvider.System;

    internal static int PhysicsSteps { get; private set; }

    public static float Delta(bool unscaled) => unscaled ? UnscaledDeltaTime : DeltaTime;

    internal static void Advance(float realSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = FrameLength * Scale;
        PhysicsSteps = Mathf.CeilToInt(Scale);
        FixedDeltaTime = PhysicsSteps > 0 ? DeltaTime / PhysicsSteps : FrameLength;
        _scaled += DeltaTime;
        _unscaled += realSeconds;
    }

    internal static void Reset()
    {
        Scale = 1f;
        FrameCount = 0;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        _scaled = 0;
        _unscaled = 0;
    }
}
