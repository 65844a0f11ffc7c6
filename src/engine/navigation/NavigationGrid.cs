/*
 * Finds ways across a rectangle cut into square cells, where a cell is open when the room test
 * accepts its centre. FindPath tries the straight line first, then searches between the open cells
 * nearest to both ends, walks the links back from where the search ended and drops the points that
 * need no turn. NavigationField runs its own flood over the same cells through the internal
 * methods. Searches share one frontier and one set of visit records, so a grid can run only one at
 * a time.
 */
namespace Lanternmarch.Engine;

/// <summary>A* over square cells. A cell is tested when first needed, so a change of obstacles costs next to nothing.</summary>
internal sealed class NavigationGrid
{
    private const int MostVisits = 20_000;
    private const int WidestSearchRing = 24;

    private readonly float _cellSize;
    private readonly Func<Vector2, bool> _hasRoom;
    private readonly int _columns;
    private readonly int _rows;

    public int Columns => _columns;

    public int Cells => _open.Length;
    /// <summary>
    /// Null means not tested since the last Forget.
    /// </summary>
    private readonly bool?[] _open;
    private readonly PriorityQueue<int, float> _frontier = new();
    private Visit[]? _visits;
    /// <summary>
    /// Stamps the visits of the current search, so older ones count as unvisited without clearing
    /// the array. It is at least 1 in use, which an untouched record's 0 never matches.
    /// </summary>
    private int _search;

    public NavigationGrid(Rect area, float cellSize, Func<Vector2, bool> hasRoom)
    {
        Area = area;
        _cellSize = cellSize;
        _hasRoom = hasRoom;
        _columns = Math.Max(1, Mathf.CeilToInt(area.Width / cellSize));
        _rows = Math.Max(1, Mathf.CeilToInt(area.Height / cellSize));
        _open = new bool?[_columns * _rows];
    }

    public Rect Area { get; }

    /// <summary>
    /// Tested keeps counting across this, as NavigationField measures its budget by the difference.
    /// </summary>
    public void Forget() => Array.Clear(_open);

    public Vector2 NearestOpen(Vector2 point) => NearestOpenCell(point) is { } cell ? CenterOf(cell) : point;

    /// <summary>The ends themselves are not tested: whoever stands against a wall may still walk away from it.</summary>
    public bool IsWayClear(Vector2 from, Vector2 to)
    {
        // Samples lie at most half a cell apart: a distance of 1.2 with cells of 0.5 gives 5 steps
        // and 4 samples. Half a cell or less gives no sample and counts as clear.
        var steps = Mathf.CeilToInt(2f * Vector2.Distance(from, to) / _cellSize);
        for (var step = 1; step < steps; step++)
        {
            var (x, y) = CellAt(Vector2.Lerp(from, to, (float)step / steps));
            if (!IsOpen(x, y))
                return false;
        }
        return true;
    }

    public bool FindPath(Vector2 from, Vector2 to, List<Vector2> path)
    {
        path.Clear();
        if (IsWayClear(from, to))
        {
            path.Add(to);
            return true;
        }
        if (NearestOpenCell(from) is not { } start || NearestOpenCell(to) is not { } goal)
            return false;

        var end = Search(start, goal);
        // The list is built backwards, so the exact goal goes in first; a search that fell short
        // ends at a cell's centre instead.
        if (end == goal)
            path.Add(to);
        for (var cell = end; cell >= 0; cell = _visits![cell].Previous)
            path.Add(CenterOf(cell));
        path.Reverse();
        Straighten(from, path);
        return end == goal;
    }

    /// <summary>Returns the goal, or the cell nearest to it among those reached.</summary>
    private int Search(int start, int goal)
    {
        _visits ??= new Visit[_open.Length];
        _search++;
        _frontier.Clear();
        _visits[start] = new Visit(_search, -1, 0f);
        _frontier.Enqueue(start, 0f);
        var best = start;
        for (var visited = 0; visited < MostVisits && best != goal && _frontier.TryDequeue(out var cell, out _); )
        {
            // A cell is queued again whenever a cheaper way to it turns up, so later copies are
            // skipped and don't count as visits.
            if (_visits[cell].Done)
                continue;

            visited++;
            _visits[cell] = _visits[cell] with { Done = true };
            if (Distance(cell, goal) < Distance(best, goal))
                best = cell;
            Expand(_visits, cell, goal);
        }
        return best;
    }

    private void Expand(Visit[] visits, int cell, int goal)
    {
        var (row, column) = Math.DivRem(cell, _columns);
        for (var y = row - 1; y <= row + 1; y++)
        for (var x = column - 1; x <= column + 1; x++)
        {
            // A diagonal step must not cut a corner.
            if (!IsOpen(x, y) || !IsOpen(column, y) || !IsOpen(x, row))
                continue;

            var next = y * _columns + x;
            var cost = visits[cell].Cost + Distance(cell, next);
            if (visits[next].Search == _search && (visits[next].Done || visits[next].Cost <= cost))
                continue;

            visits[next] = new Visit(_search, cell, cost);
            _frontier.Enqueue(next, cost + Distance(next, goal));
        }
    }

    /// <summary>Keeps only the points at which the way has to turn.</summary>
    private void Straighten(Vector2 from, List<Vector2> path)
    {
        var kept = 0;
        for (var i = 0; i < path.Count; i++)
        {
            // With from seeing B but not C, the path A, B, C loses A and keeps B, from which the
            // next look starts. Writing in place works because kept never passes i.
            if (i == path.Count - 1 || !IsWayClear(from, path[i + 1]))
                path[kept++] = from = path[i];
        }
        path.RemoveRange(kept, path.Count - kept);
    }

    internal int? NearestOpenCell(Vector2 point)
    {
        var (column, row) = CellAt(Area.ClosestPoint(point));
        int? nearest = null;
        var least = float.PositiveInfinity;
        // A corner of one ring can be farther than the middle of the next, so a find doesn't end
        // the search at once. With cells of 0.5 and a find at 0.6, ring 2 is still read and ring 3
        // is not.
        for (var ring = 0; ring <= WidestSearchRing && (ring - 1) * _cellSize < least; ring++)
        for (var y = row - ring; y <= row + ring; y++)
        {
            // Top and bottom rows are read whole, the rows between only at their two ends.
            var stride = Math.Abs(y - row) == ring ? 1 : 2 * ring;
            for (var x = column - ring; x <= column + ring; x += stride)
            {
                if (
                    IsOpen(x, y)
                    && Vector2.Distance(CenterOf(y * _columns + x), point) is var distance
                    && distance < least
                )
                    (nearest, least) = (y * _columns + x, distance);
            }
        }
        return nearest;
    }

    /// <summary>In cells, by straight and diagonal steps.</summary>
    internal float Distance(int a, int b)
    {
        // Just under the square root of 2 less 1. Steps are costed by this same measure, so the
        // estimate never exceeds the real cost: 3 across and 1 along give 3.41421.
        const float DiagonalExtra = 0.41421f;
        var across = Math.Abs(a % _columns - b % _columns);
        var along = Math.Abs(a / _columns - b / _columns);
        return Math.Max(across, along) + DiagonalExtra * Math.Min(across, along);
    }

    /// <summary>
    /// The range check comes first, since an x of -1 would otherwise index the row before.
    /// </summary>
    internal bool IsOpen(int x, int y) =>
        x >= 0 && x < _columns && y >= 0 && y < _rows && (_open[y * _columns + x] ??= Test(y * _columns + x));

    /// <summary>How many cells have been tested for room so far, which costs far more than reading a tested one.</summary>
    public long Tested { get; private set; }

    private bool Test(int cell)
    {
        Tested++;
        return _hasRoom(CenterOf(cell));
    }

    private (int X, int Y) CellAt(Vector2 point) =>
        (Mathf.FloorToInt((point.X - Area.X) / _cellSize), Mathf.FloorToInt((point.Y - Area.Y) / _cellSize));

    internal Vector2 CenterOf(int cell) =>
        Area.Min + new Vector2(cell % _columns + 0.5f, cell / _columns + 0.5f) * _cellSize;

    /// <summary>
    /// Previous is the cell it was reached from, or -1 at the start, which ends the walk back.
    /// </summary>
    private readonly record struct Visit(int Search, int Previous, float Cost, bool Done = false);
}
