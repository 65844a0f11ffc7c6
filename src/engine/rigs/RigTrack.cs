namespace Lanternmarch.Engine;

/// <summary>One playing of a clip.</summary>
public sealed class RigTrack
{
    internal RigTrack(string name, RigClip? clip, bool loop, Action? onComplete)
    {
        Name = name;
        Clip = clip;
        Loop = loop;
        OnComplete = onComplete;
    }

    public string Name { get; }
    public bool Loop { get; }

    /// <summary>In seconds; 0 for a clip that the rig lacks.</summary>
    public float Length => Clip?.Length ?? 0;

    /// <summary>Seconds played, counting on through a loop's passes. Setting it skips the events in between.</summary>
    public float Time { get; set; }

    /// <summary>True once the clip has reached its end; for a loop, once it has done so for the first time.</summary>
    public bool IsComplete { get; internal set; }

    internal RigClip? Clip { get; set; }
    internal Action? OnComplete { get; }

    /// <summary>Nothing more will happen on this track.</summary>
    internal bool IsSpent => IsComplete && (!Loop || Length == 0);

    internal float ClipTime => Loop && Length > 0 ? Time % Length : MathF.Min(Time, Length);
}
