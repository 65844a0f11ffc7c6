using System.Runtime.InteropServices;

namespace Lanternmarch.Engine;

/// <summary>
/// Finds the colliders near a rectangle. The cells wrap round, so the world needs no bounds. A cell holds each
/// collider's layer and cells beside it, so that a search passes over the other layers without reading them, and
/// counts a collider in several cells once without marking it; filing and removing a collider cost the same however
/// full its cells are, and moving it within its cells costs nothing here.
/// </summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 1.5f;
    private const int Side = 128;
    private const int Wrap = Side - 1;
    private const int MostCells = 256;

    private static readonly Comparison<Collider2D> BySerial = (a, b) => a.Serial.CompareTo(b.Serial);

    private readonly Cell?[] _cells = new Cell?[Side * Side];

    /// <summary>What spans too many cells to file in each: searched every time.</summary>
    private readonly Cell _large = new();

    /// <summary>Grows whenever scenery comes, goes or moves.</summary>
    public int SceneryVersion { get; private set; }

    public void Place(Collider2D collider, Rect bounds)
    {
        var range = new CellRange(bounds);
        if (collider.FiledBounds is not { } filed || new CellRange(filed) != range)
        {
            Remove(collider);
            File(collider, collider.Filing ??= new Filing(), range);
        }
        collider.FiledBounds = bounds;
        if (collider.IsScenery)
            SceneryVersion++;
    }

    public void Remove(Collider2D collider)
    {
        if (collider.FiledBounds is null || collider.Filing is not { } filing)
            return;

        if (filing.IsLarge)
            _large.RemoveAt(filing.Slots[0]);
        else
        {
            var ordinal = 0;
            var range = filing.Range;
            for (var y = range.Bottom; y <= range.Top; y++)
            for (var x = range.Left; x <= range.Right; x++)
                _cells[IndexOf(x, y)]!.RemoveAt(filing.Slots[ordinal++]);
        }
        collider.FiledBounds = null;
        if (collider.IsScenery)
            SceneryVersion++;
    }

    /// <summary>
    /// Appends, once each and in the order in which they were made, the colliders on the mask's layers whose bounds
    /// overlap the area. The order is the same whichever cells they lie in and however they came there.
    /// </summary>
    public void Search(Rect area, int layerMask, List<Collider2D> found)
    {
        var start = found.Count;
        foreach (ref var entry in _large.Live)
        {
            if ((entry.LayerBit & layerMask) != 0 && area.Overlaps(entry.Collider.FiledBounds.GetValueOrDefault()))
                found.Add(entry.Collider);
        }

        var range = new CellRange(area);
        for (var y = range.Bottom; y <= Math.Min(range.Top, range.Bottom + Wrap); y++)
        for (var x = range.Left; x <= Math.Min(range.Right, range.Left + Wrap); x++)
        {
            if (_cells[IndexOf(x, y)] is not { } cell || (cell.Layers & layerMask) == 0)
                continue;

            // The pass reads every entry's layer anyway, and so puts right what removals left of a layer gone.
            var layers = 0;
            foreach (ref var entry in cell.Live)
            {
                layers |= entry.LayerBit;
                if ((entry.LayerBit & layerMask) == 0 || !area.Overlaps(entry.Collider.FiledBounds.GetValueOrDefault()))
                    continue;

                // A collider in several of the searched cells counts in the first of them that it shares with the
                // area, which lies in the loop whether or not the search wraps round.
                var first = entry.Range;
                if (
                    ((Math.Max(first.Left, range.Left) ^ x) & Wrap) == 0
                    && ((Math.Max(first.Bottom, range.Bottom) ^ y) & Wrap) == 0
                )
                    found.Add(entry.Collider);
            }
            cell.Layers = layers;
        }
        if (found.Count - start > 1)
            CollectionsMarshal.AsSpan(found)[start..].Sort(BySerial);
    }

    private void File(Collider2D collider, Filing filing, CellRange range)
    {
        var entry = new Entry(collider, collider.LayerBit, range);
        filing.Range = range;
        filing.IsLarge = range.IsLarge;
        if (filing.IsLarge)
        {
            filing.Reserve(1);
            filing.Slots[0] = _large.Add(entry, 0);
            return;
        }

        filing.Reserve(range.Count);
        var ordinal = 0;
        for (var y = range.Bottom; y <= range.Top; y++)
        for (var x = range.Left; x <= range.Right; x++)
        {
            filing.Slots[ordinal] = (_cells[IndexOf(x, y)] ??= new Cell()).Add(entry, ordinal);
            ordinal++;
        }
    }

    private static int IndexOf(int x, int y) => (y & Wrap) * Side + (x & Wrap);

    /// <summary>Where the grid keeps a collider: its cells, and its place in each of them, in the order of the cells.</summary>
    internal sealed class Filing
    {
        public CellRange Range;
        public bool IsLarge;
        public int[] Slots = [];

        public void Reserve(int count)
        {
            if (Slots.Length < count)
                Slots = new int[Math.Max(count, Slots.Length * 2)];
        }
    }

    private struct Entry(Collider2D collider, int layerBit, CellRange range)
    {
        public readonly Collider2D Collider = collider;
        public readonly int LayerBit = layerBit;
        public readonly CellRange Range = range;

        /// <summary>Which of the collider's cells this one is, for finding its slot when it moves in the cell.</summary>
        public int Ordinal;
    }

    /// <summary>Entries in no particular order: a removal fills the gap with the last one.</summary>
    private sealed class Cell
    {
        public Entry[] Entries = new Entry[4];
        private int _count;

        /// <summary>
        /// At least the layers of the entries, so that a search for other layers passes the cell by: a projectile
        /// looking for the few heroes skips the cells that only the crowd fills.
        /// </summary>
        public int Layers;

        public Span<Entry> Live => Entries.AsSpan(0, _count);

        public int Add(Entry entry, int ordinal)
        {
            if (_count == Entries.Length)
                Array.Resize(ref Entries, _count * 2);
            entry.Ordinal = ordinal;
            Entries[_count] = entry;
            Layers |= entry.LayerBit;
            return _count++;
        }

        public void RemoveAt(int slot)
        {
            var last = --_count;
            if (slot != last)
            {
                ref var moved = ref Entries[slot];
                moved = Entries[last];
                moved.Collider.Filing!.Slots[moved.Ordinal] = slot;
            }
            Entries[last] = default;
            if (last == 0)
                Layers = 0;
        }
    }

    internal readonly record struct CellRange(int Left, int Bottom, int Right, int Top)
    {
        public CellRange(Rect area)
            : this(CellOf(area.XMin), CellOf(area.YMin), CellOf(area.XMax), CellOf(area.YMax)) { }

        public int Count => (Right - Left + 1) * (Top - Bottom + 1);

        /// <summary>Too many cells, or a span that would meet itself round the wrap.</summary>
        public bool IsLarge =>
            Right - Left >= Side || Top - Bottom >= Side || (Right - Left + 1L) * (Top - Bottom + 1L) > MostCells;

        private static int CellOf(float position) => Mathf.FloorToInt(Mathf.Clamp(position, -1e6f, 1e6f) / CellSize);
    }
}
