namespace Lanternmarch.Engine;

/// <summary>A smooth line through keys, each a time (x) and a value (y), in order of time.</summary>
[Setting]
public sealed class Curve
{
    public Vector2[] Keys = [new(0f, 0f), new(1f, 1f)];

    /// <summary>Level before the first key and after the last.</summary>
    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
            return 0f;
        if (time <= Keys[0].X)
            return Keys[0].Y;

        for (var i = 1; i < Keys.Length; i++)
        {
            if (time >= Keys[i].X)
                continue;

            var span = Keys[i] - Keys[i - 1];
            var t = (time - Keys[i - 1].X) / span.X;
            var leaving = SlopeAt(i - 1) * span.X - span.Y;
            var arriving = SlopeAt(i) * span.X - span.Y;
            return Keys[i - 1].Y + span.Y * t + t * (1f - t) * (leaving * (1f - t) - arriving * t);
        }
        return Keys[^1].Y;
    }

    private float SlopeAt(int key)
    {
        var span = Keys[Math.Min(key + 1, Keys.Length - 1)] - Keys[Math.Max(key - 1, 0)];
        return span.Y / span.X;
    }
}
