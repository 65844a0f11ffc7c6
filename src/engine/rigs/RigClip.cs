namespace Lanternmarch.Engine;

/// <param name="Time">Seconds from the start of the clip.</param>
public readonly record struct RigEvent(string Name, float Time);

/// <summary>A named movement of one rig.</summary>
public sealed class RigClip
{
    private readonly (int Index, RigCurve Curve)[] _curves;

    internal RigClip(string name, float length, RigEvent[] events, (int Index, RigCurve Curve)[] curves)
    {
        Name = name;
        Length = length;
        Events = events;
        _curves = curves;
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<RigEvent> Events { get; }

    /// <summary>Null when the clip has no such event.</summary>
    public float? TimeOf(string eventName) =>
        Events.Where(mark => mark.Name == eventName).Select(mark => (float?)mark.Time).FirstOrDefault();

    /// <summary>Sets the channels that the clip moves.</summary>
    internal void Apply(float time, Span<float> pose)
    {
        foreach (var (index, curve) in _curves)
            pose[index] = curve.At(time);
    }

    /// <summary>Plays on top of what the pose holds: turns and shifts add up, scales and alphas multiply.</summary>
    internal void Layer(float time, Span<float> pose)
    {
        foreach (var (index, curve) in _curves)
        {
            if ((RigChannel)(index % RigPose.Channels) < RigChannel.ScaleX)
                pose[index] += curve.At(time);
            else
                pose[index] *= curve.At(time);
        }
    }
}
