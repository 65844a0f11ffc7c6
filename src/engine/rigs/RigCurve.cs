namespace Lanternmarch.Engine;

/// <summary>A smooth curve through keys that slows into every turning point and never overshoots one.</summary>
internal sealed class RigCurve
{
    private readonly float[] _times;
    private readonly float[] _values;
    private readonly float[] _slopes;

    /// <param name="times">Strictly rising, one for each value.</param>
    public RigCurve(float[] times, float[] values)
    {
        _times = times;
        _values = values;
        _slopes = new float[values.Length];
        if (values.Length < 2)
            return;

        for (var key = 1; key < values.Length - 1; key++)
            _slopes[key] = Join(SlopeAfter(key - 1), SlopeAfter(key));

        // The ends meet when the clip loops, so a steady turn or a wave passes through them without a halt.
        _slopes[0] = _slopes[^1] = Join(SlopeAfter(values.Length - 2), SlopeAfter(0));
    }

    public float At(float time)
    {
        if (time >= _times[^1])
            return _values[^1];
        if (time <= _times[0])
            return _values[0];

        var key = 0;
        while (time >= _times[key + 1])
            key++;
        var span = _times[key + 1] - _times[key];
        var t = (time - _times[key]) / span;
        var rest = 1 - t;
        return _values[key]
            + (_values[key + 1] - _values[key]) * t * t * (3 - 2 * t)
            + span * t * rest * (_slopes[key] * rest - _slopes[key + 1] * t);
    }

    private static float Join(float before, float after) =>
        before * after > 0 ? 2 * before * after / (before + after) : 0;

    private float SlopeAfter(int key) => (_values[key + 1] - _values[key]) / (_times[key + 1] - _times[key]);
}
