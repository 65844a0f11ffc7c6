namespace Lanternmarch.Engine;

/// <summary>Keyframed changes of a few objects, and calls at set times. Times are in seconds.</summary>
[Setting]
public sealed class AnimationClip
{
    public string Name = "";
    public bool Loop;

    /// <summary>Left at 0, the clip ends with its last key or event.</summary>
    public float Length;
    public AnimationTrack[] Tracks = [];
    public AnimationEvent[] Events = [];

    internal float Measure() =>
        Length > 0f
            ? Length
            : Tracks
                .SelectMany(track => track.Keys, (_, key) => key.Time)
                .Concat(Events.Select(call => call.Time))
                .DefaultIfEmpty()
                .Max();
}

/// <summary>The ease shapes the way from the key before to this one.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.Linear);

[Setting]
public sealed class AnimationEvent
{
    public float Time;
    public readonly Signal Call = new();
}

[Setting]
public sealed class AnimationTrack
{
    /// <summary>The player's own object when left out.</summary>
    public GameObject? Target;
    public AnimatedProperty Property;
    public Keyframe[] Keys = [];

    /// <summary>With colours, the track tints its target instead: a key's value is an index, blended in between.</summary>
    public Color[] Colors = [];

    /// <summary>With pictures, the track is a frame sequence instead: the whole part of the value picks the frame.</summary>
    public Sprite[] Frames = [];

    internal void Show(GameObject owner, float time)
    {
        var target = Target ?? owner;
        if (Keys.Length == 0 || target.IsDestroyed)
            return;

        var value = ValueAt(time);
        if (Frames.Length > 0)
            AnimatedProperties.SetSprite(target, Frames[Math.Clamp((int)value, 0, Frames.Length - 1)]);
        else if (Colors.Length > 0)
            AnimatedProperties.SetColor(target, Ramp.At(Colors, value / Math.Max(1, Colors.Length - 1)));
        else
            Property.Write(target, value);
    }

    private float ValueAt(float time)
    {
        for (var i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (time >= to.Time)
                continue;

            return Property == AnimatedProperty.Active
                ? from.Value
                : Mathf.LerpUnclamped(
                    from.Value,
                    to.Value,
                    to.Ease.Evaluate(Mathf.InverseLerp(from.Time, to.Time, time))
                );
        }
        return Keys[^1].Value;
    }
}
