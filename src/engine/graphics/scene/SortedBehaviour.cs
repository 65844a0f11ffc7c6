namespace Lanternmarch.Engine;

/// <summary>Has a place in the drawing order: by layer, then by order, then the higher up the further back.</summary>
public abstract class SortedBehaviour : Behaviour
{
    private int _layerRank;

    /// <summary>One of <see cref="SortingLayers"/>.</summary>
    [Setting]
    public string SortingLayer
    {
        get;
        set
        {
            _layerRank = SortingLayers.RankOf(value);
            field = value;
            SortingChanged();
        }
    } = SortingLayers.Default;

    [Setting]
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            SortingChanged();
        }
    }

    /// <summary>Added to the object's y for sorting, when its feet are not at its origin.</summary>
    [Setting]
    public float SortingOffset
    {
        get;
        set
        {
            field = value;
            SortingChanged();
        }
    }

    /// <summary>Called whenever the layer, the order or the offset is set.</summary>
    private protected virtual void SortingChanged() { }

    /// <summary>Layer and order as one number of 24 bits.</summary>
    internal uint Rank =>
        (uint)((_layerRank + 128) << 16 | (Math.Clamp(SortingOrder, short.MinValue, short.MaxValue) - short.MinValue));

    /// <summary>Rank, then falling y, as one number that sorts back to front.</summary>
    internal ulong SortKey => SortKeyAt(Transform.Position.Y);

    /// <summary>The sort key with the object's y in the world already read.</summary>
    internal ulong SortKeyAt(float y) => SortKeyOf(Rank, y + SortingOffset);

    /// <summary>The sort key of a rank at a y that already includes the offset.</summary>
    internal static ulong SortKeyOf(uint rank, float y)
    {
        // Flipping these bits makes floats compare as unsigned integers do.
        var bits = BitConverter.SingleToInt32Bits(y);
        var rising = (uint)(bits ^ (bits >> 31 | int.MinValue));
        return (ulong)rank << 32 | ~rising;
    }
}
