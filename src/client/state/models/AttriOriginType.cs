namespace Lanternmarch.Client;

/// <summary>One attribute's values by origin, with their total cached.</summary>
public sealed class AttriOriginType
{
    public readonly OrderedDictionary<Type, float> data = [];
    private float totalValue;
    private bool dirty = true;

    public enum Type
    {
        /// <summary>Never stored: asks for the total.</summary>
        All = 0,
        Base = 1,
    }

    public void SetValue(Type origin, float value)
    {
        dirty = true;
        data[origin] = value;
    }

    /// <summary>A value that is already there does not fall below 0; a first one is stored as it is.</summary>
    public void UpdateValue(Type origin, float addValue) =>
        SetValue(origin, data.TryGetValue(origin, out var old) ? MathF.Max(0f, old + addValue) : addValue);

    public float GetValue()
    {
        if (!dirty)
            return totalValue;

        totalValue = 0f;
        foreach (var (_, value) in data)
            totalValue += value;
        dirty = false;
        return totalValue;
    }

    public float GetOriginValue(Type origin) => data.GetValueOrDefault(origin);

    public void Reset()
    {
        for (var i = 0; i < data.Count; i++)
            data.SetAt(i, 0f);
        dirty = true;
    }

    public AttriOriginType Clone()
    {
        var copy = new AttriOriginType();
        foreach (var (origin, value) in data)
            copy.data[origin] = value;
        return copy;
    }
}
