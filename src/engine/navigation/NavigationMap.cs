namespace Lanternmarch.Engine;

/// <summary>
/// Where agents may walk: a rectangle, less what <see cref="Ground"/> rules out and less the scenery on it. Any solid
/// collider without a body is an obstacle for as long as it is enabled. The map ignores its object's turn and scale.
/// </summary>
public sealed class NavigationMap : Behaviour
{
    private static readonly List<NavigationMap> Active = [];

    public Vector2 Size = new(40f, 40f);

    /// <summary>The rectangle's centre, from the object's position.</summary>
    public Vector2 Offset;
    public float CellSize = 0.5f;

    /// <summary>The room that paths leave beside obstacles.</summary>
    public float Clearance = 0.3f;

    /// <summary>The layers whose scenery blocks the way; all of them when empty.</summary>
    public string[] ObstacleLayers = [];

    private NavigationGrid? _grid;
    private int _obstacleMask;
    private int _sceneryVersion;
    private int _checkedFrame = -1;

    /// <summary>Grows whenever what the map knows of its cells is thrown away: a flood over them starts again.</summary>
    internal int CellsVersion { get; private set; }

    /// <summary>Says which world points have ground, for maps that are not a full rectangle.</summary>
    public Func<Vector2, bool>? Ground
    {
        get;
        set
        {
            field = value;
            Rebuild();
        }
    }

    public Rect Area => Rect.FromCenter(Transform.Position2D + Offset, Size);

    /// <summary>The active map that covers a point.</summary>
    public static NavigationMap? At(Vector2 point)
    {
        foreach (var map in Active)
        {
            if (map.Area.Contains(point) && map.Ground?.Invoke(point) != false)
                return map;
        }
        return null;
    }

    /// <summary>Call it after changing the settings, or what <see cref="Ground"/> answers.</summary>
    public void Rebuild() => _grid = null;

    public bool IsWalkable(Vector2 point)
    {
        CurrentGrid();
        return HasGround(point) && !Physics2D.TouchesScenery(point, 0f, _obstacleMask);
    }

    /// <summary>Like <see cref="IsWalkable"/>, with the room of <see cref="Clearance"/> round the point.</summary>
    public bool HasRoomAt(Vector2 point)
    {
        CurrentGrid();
        return HasRoom(point);
    }

    /// <summary>The point itself when it is walkable, or when nothing near it is.</summary>
    public Vector2 NearestWalkable(Vector2 point) => IsWalkable(point) ? point : CurrentGrid().NearestOpen(point);

    public bool IsWayClear(Vector2 from, Vector2 to) => CurrentGrid().IsWayClear(from, to);

    /// <summary>
    /// Replaces the list's contents with the corners of a way, without its start. False when the goal cannot be
    /// reached: the way then leads as near to it as one can get.
    /// </summary>
    public bool FindPath(Vector2 from, Vector2 to, List<Vector2> path)
    {
        var goal = NearestWalkable(to);
        return CurrentGrid().FindPath(from, goal, path) && goal == to;
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    internal NavigationGrid CurrentGrid()
    {
        // Once a frame is enough: placing visits every collider, and a crowd asks hundreds of times.
        if (_checkedFrame != Time.FrameCount || Physics2D.HasNewScenery)
            Physics2D.PlaceColliders();
        _checkedFrame = Time.FrameCount;

        if (_grid is null || _grid.Area != Area)
        {
            _obstacleMask = ObstacleLayers.Length == 0 ? Physics2D.AllLayers : Layers.Mask(ObstacleLayers);
            _grid = new NavigationGrid(Area, CellSize, HasRoom);
            CellsVersion++;
        }
        else if (_sceneryVersion != Physics2D.Grid.SceneryVersion)
        {
            _grid.Forget();
            CellsVersion++;
        }
        _sceneryVersion = Physics2D.Grid.SceneryVersion;
        return _grid;
    }

    private bool HasGround(Vector2 point) => Area.Contains(point) && Ground?.Invoke(point) != false;

    private bool HasRoom(Vector2 point) =>
        HasGround(point) && !Physics2D.TouchesScenery(point, Clearance, _obstacleMask);
}
