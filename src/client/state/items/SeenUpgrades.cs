namespace Lanternmarch.Client;

/// <summary>
/// The pieces of equipment whose level-up the bag has already shown. A level costs little and plans pile up, so that
/// nearly every piece can always be levelled: a badge on each such piece would stand on all of them for good, and the
/// bag's button with them. A piece is badged there until it has been seen so once; one that could not be levelled when
/// it was seen is not counted, so that its badge comes when it can.
/// </summary>
public sealed class SeenUpgrades(string stored)
{
    private const char Separator = ',';

    private readonly HashSet<string> _pieces = [.. stored.Split(Separator, StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>The record as the device keeps it.</summary>
    public string Stored => string.Join(Separator, _pieces.Order(StringComparer.Ordinal));

    public bool Has(string piece) => _pieces.Contains(piece);

    /// <summary>Adds the pieces <paramref name="seen"/>, and forgets those no longer <paramref name="held"/>.</summary>
    /// <returns>Whether the record changed.</returns>
    public bool Add(IEnumerable<string> seen, IEnumerable<string> held)
    {
        var before = Stored;
        _pieces.IntersectWith(held);
        _pieces.UnionWith(seen.Where(piece => piece.Length > 0));
        return Stored != before;
    }
}
