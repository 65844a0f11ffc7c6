namespace Lanternmarch.Engine;

/// <summary>
/// The walkable ways to one place from everywhere on a <see cref="NavigationMap"/>, flooded out from the place a slice
/// at a time, so that no frame does more than its share of a search across a whole land. Once the flood has come to a
/// point, the shortest way from there is a walk back along it, which costs next to nothing; once it has come everywhere
/// it can, a point that it never came to cannot reach the place. A change of the map's scenery floods it anew.
/// </summary>
public sealed class NavigationField
{
    private readonly PriorityQueue<int, float> _frontier = new();
    private NavigationGrid? _grid;
    private int _version = -1;
    private float[] _cost = [];
    private int[] _next = [];
    private bool[] _settled = [];
    private int _toward;

    public NavigationField(NavigationMap map, Vector2 goal)
    {
        Map = map;
        Goal = goal;
    }

    public NavigationMap Map { get; }

    public Vector2 Goal { get; }

    /// <summary>Whether the flood has come everywhere that it can, since the scenery last changed.</summary>
    public bool Settled =>
        _grid is not null && _grid == Map.CurrentGrid() && _version == Map.CellsVersion && _frontier.Count == 0;

    /// <summary>
    /// Floods at most <paramref name="cells"/> more cells, and stops sooner once it has tested <paramref name="tests"/>
    /// cells for room that the map had not tested before, which costs far more than the rest. It floods first towards
    /// <paramref name="toward"/> as it starts, where the way is first asked for: there it arrives as soon as a search
    /// from there would have.
    /// </summary>
    public void Spread(Vector2 toward, int cells, int tests)
    {
        var grid = Map.CurrentGrid();
        if (grid != _grid || _version != Map.CellsVersion)
            Start(grid, toward);
        var untested = grid.Tested + tests;
        for (var spread = 0; spread < cells && grid.Tested < untested && _frontier.TryDequeue(out var cell, out _); )
        {
            if (_settled[cell])
                continue;
            _settled[cell] = true;
            spread++;
            Expand(grid, cell);
        }
    }

    /// <summary>Whether the flood has come to the point, so that its way is known.</summary>
    public bool Reaches(Vector2 point) => SettledCellAt(point) is not null;

    /// <summary>
    /// Replaces the list's contents with the shortest way from <paramref name="from"/>, cell by cell, without its
    /// start, ending at the place itself; false, and empty, while the flood has not come there. It is not
    /// straightened: that costs a search along every leg, and whoever follows it needs only the next stretch.
    /// </summary>
    public bool WayFrom(Vector2 from, List<Vector2> path)
    {
        path.Clear();
        if (SettledCellAt(from) is not { } cell || _grid is not { } grid)
            return false;
        for (; _next[cell] >= 0; cell = _next[cell])
            path.Add(grid.CenterOf(cell));
        path.Add(grid.CenterOf(cell));
        path.Add(Goal);
        return true;
    }

    // The settled cell that a way from the point begins at.
    private int? SettledCellAt(Vector2 point)
    {
        if (_grid is null || _version != Map.CellsVersion || _grid != Map.CurrentGrid())
            return null;
        return _grid.NearestOpenCell(point) is { } cell && _settled[cell] ? cell : null;
    }

    private void Start(NavigationGrid grid, Vector2 toward)
    {
        _grid = grid;
        _version = Map.CellsVersion;
        if (_cost.Length != grid.Cells)
            (_cost, _next, _settled) = (new float[grid.Cells], new int[grid.Cells], new bool[grid.Cells]);
        Array.Fill(_cost, float.PositiveInfinity);
        Array.Clear(_settled);
        _frontier.Clear();
        _toward = grid.NearestOpenCell(toward) ?? 0;
        if (grid.NearestOpenCell(Goal) is not { } goal)
            return;
        (_cost[goal], _next[goal]) = (0, -1);
        _frontier.Enqueue(goal, grid.Distance(goal, _toward));
    }

    private void Expand(NavigationGrid grid, int cell)
    {
        var (row, column) = Math.DivRem(cell, grid.Columns);
        for (var y = row - 1; y <= row + 1; y++)
        for (var x = column - 1; x <= column + 1; x++)
        {
            // A diagonal step must not cut a corner; the rule is the same both ways along a step.
            if (!grid.IsOpen(x, y) || !grid.IsOpen(column, y) || !grid.IsOpen(x, row))
                continue;
            var next = y * grid.Columns + x;
            var cost = _cost[cell] + grid.Distance(cell, next);
            if (_settled[next] || _cost[next] <= cost)
                continue;
            (_cost[next], _next[next]) = (cost, cell);
            // The distance to where the way is first asked for is never more than a step's cost, so every cell that
            // leaves the frontier has its shortest way, whatever order the rest come in.
            _frontier.Enqueue(next, cost + grid.Distance(next, _toward));
        }
    }
}
