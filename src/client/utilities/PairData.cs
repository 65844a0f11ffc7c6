namespace Lanternmarch.Client;

/// <summary>An (id, value) pair. The member names are part of the local save file.</summary>
public sealed class PairData(int id, int value)
{
    public PairData()
        : this(0, 0) { }

    public int id { get; set; } = id;
    public int value { get; set; } = value;
}
