namespace Lanternmarch.Engine;

/// <summary>Finds the colliders near a rectangle. The cells wrap round, so the world needs no bounds.</summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 1.5f;
    private const int Side = 128;
    private const int MostCells = 256;

    private readonly List<Collider2D>?[] _cells = new List<Collider2D>?[Side * Side];
    private readonly List<Collider2D> _large = [];
    private readonly List<List<Collider2D>> _scratch = [];
    private int _search;

    /// <summary>Grows whenever scenery comes, goes or moves.</summary>
    public int SceneryVersion { get; private set; }

    public void Place(Collider2D collider, Rect bounds)
    {
        var range = new CellRange(bounds);
        if (collider.FiledBounds is not { } filed || new CellRange(filed) != range)
        {
            Remove(collider);
            foreach (var cell in CellsOf(range))
                cell.Add(collider);
        }
        collider.FiledBounds = bounds;
        if (collider.IsScenery)
            SceneryVersion++;
    }

    public void Remove(Collider2D collider)
    {
        if (collider.FiledBounds is not { } filed)
            return;

        foreach (var cell in CellsOf(new CellRange(filed)))
            cell.Remove(collider);
        collider.FiledBounds = null;
        if (collider.IsScenery)
            SceneryVersion++;
    }

    /// <summary>Appends, once each, the colliders on the mask's layers whose bounds overlap the area.</summary>
    public void Search(Rect area, int layerMask, List<Collider2D> found)
    {
        _search++;
        Collect(_large, area, layerMask, found);
        var range = new CellRange(area);
        for (var y = range.Bottom; y <= Math.Min(range.Top, range.Bottom + Side - 1); y++)
        for (var x = range.Left; x <= Math.Min(range.Right, range.Left + Side - 1); x++)
        {
            if (_cells[IndexOf(x, y)] is { } cell)
                Collect(cell, area, layerMask, found);
        }
    }

    private void Collect(List<Collider2D> cell, Rect area, int layerMask, List<Collider2D> found)
    {
        foreach (var collider in cell)
        {
            if (collider.LastSearch == _search)
                continue;

            collider.LastSearch = _search;
            if ((collider.LayerBit & layerMask) != 0 && area.Overlaps(collider.FiledBounds.GetValueOrDefault()))
                found.Add(collider);
        }
    }

    private List<List<Collider2D>> CellsOf(CellRange range)
    {
        _scratch.Clear();
        if ((range.Right - range.Left + 1L) * (range.Top - range.Bottom + 1L) > MostCells)
        {
            _scratch.Add(_large);
            return _scratch;
        }

        for (var y = range.Bottom; y <= range.Top; y++)
        for (var x = range.Left; x <= range.Right; x++)
            _scratch.Add(_cells[IndexOf(x, y)] ??= []);
        return _scratch;
    }

    private static int IndexOf(int x, int y) => (y & Side - 1) * Side + (x & Side - 1);

    private readonly record struct CellRange(int Left, int Bottom, int Right, int Top)
    {
        public CellRange(Rect area)
            : this(CellOf(area.XMin), CellOf(area.YMin), CellOf(area.XMax), CellOf(area.YMax)) { }

        private static int CellOf(float position) => Mathf.FloorToInt(Mathf.Clamp(position, -1e6f, 1e6f) / CellSize);
    }
}
