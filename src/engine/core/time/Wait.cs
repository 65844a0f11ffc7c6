namespace Lanternmarch.Engine;

/// <summary>What a routine can yield. A wait holds no progress, so any number of routines may share one.</summary>
public sealed class Wait
{
    private Wait() { }

    public static Wait EndOfFrame { get; } = new();

    internal float Duration { get; private init; }
    internal bool Unscaled { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
