namespace Lanternmarch.Server;

/// <summary>Counts by goods id, in the order of their first appearance. Adding an id again raises its count.</summary>
public sealed class Bundle : IEnumerable<KeyValuePair<int, int>>
{
    private readonly OrderedDictionary<int, int> _counts = [];

    public bool IsEmpty => _counts.Count == 0;

    public int this[int id] => _counts.GetValueOrDefault(id);

    public static Bundle FromWire(IEnumerable<KeyValuePair<string, int>> counts) =>
        new() { counts.Select(entry => KeyValuePair.Create(int.Parse(entry.Key), entry.Value)) };

    public void Add(int id, int count)
    {
        Refuse.If(count < 0, err.BadInput);
        if (count > 0)
            _counts[id] = this[id] + count;
    }

    public void Add(IEnumerable<KeyValuePair<int, int>> goods, int times = 1)
    {
        Refuse.If(times < 0, err.BadInput);
        foreach (var (id, count) in goods)
            Add(id, count * times);
    }

    /// <summary>As replies list rewards: with the ids as text.</summary>
    public Dictionary<string, int> ToWire() => _counts.ToDictionary(entry => $"{entry.Key}", entry => entry.Value);

    public IEnumerator<KeyValuePair<int, int>> GetEnumerator() => _counts.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
