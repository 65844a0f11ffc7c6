namespace Lanternmarch.Client;

/// <summary>
/// Builds a map when it wakes: draws its ground, stands its props up, walls in what blocks the way and tells the
/// <see cref="NavigationMap"/> on its object where to walk. It may be moved before it wakes, but not turned or scaled.
/// A landscape that is not in the cache yet may be worked out ahead, while a scene that holds it loads.
/// </summary>
public sealed class TerrainMap : Renderer, IPreparedAhead
{
    /// <summary>How far a patch's walls and decals may reach beyond it.</summary>
    private const float Overreach = 1.2f;

    /// <summary>How far out of view a patch is painted ahead, so that walking seldom waits for paint.</summary>
    private const float Lookahead = GroundPainter.PatchSize;
    private const float PropJitter = 0.4f;
    private const int StretchesPerSide = 2;
    private const int SidesPerWall = 10;

    // The standing props are filed by the cell of their feet, in the map's units.
    private const float StandingCell = 2f;

    private static readonly List<TerrainMap> Shown = [];

    public MapGrid Grid = null!;

    private readonly List<List<GroundMesh>> _inView = [];
    private readonly List<(int Column, int Row)> _unpainted = [];
    private Landscape _landscape = null!;
    private Patch[,] _patches = new Patch[0, 0];
    private readonly Dictionary<(int X, int Y), List<(SpriteRenderer Renderer, Rect Picture)>> _standingByCell = [];

    // The pictures of the props that heroes come to rest clear of, in the map's units.
    private readonly List<Rect> _keptClear = [];

    // How far a standing prop's picture reaches beside its feet, and above them.
    private float _standingReach;
    private float _standingHeight;

    public TerrainMap() => SortingLayer = SortingLayers.Background;

    /// <summary>The grid's rectangle in the world.</summary>
    public Rect Area => new(Grid.Area.Min + Transform.Position2D, Grid.Area.Size);

    /// <summary>Whether the ground itself can be walked on; props and other colliders are not counted.</summary>
    public bool IsWalkable(Vector2 point) => _landscape.IsWalkable(point - Transform.Position2D);

    /// <summary>The map that is on whose ground, with the margin drawn round its grid, holds the point.</summary>
    public static TerrainMap? Under(Vector2 point) =>
        Shown.Find(map => map.Area.Grown(Landscape.Margin).Contains(point));

    /// <summary>
    /// Appends the standing props that are drawn over a part of the world where something stands with its feet at
    /// <paramref name="feet"/>: those whose pictures overlap it and whose own feet are nearer the viewer.
    /// </summary>
    public void StandingInFront(Rect area, float feet, List<Renderer> into)
    {
        var offset = Transform.Position2D;
        (area, feet) = (new Rect(area.Min - offset, area.Size), feet - offset.Y);
        var (left, right) = (CellOf(area.XMin - _standingReach), CellOf(area.XMax + _standingReach));
        var (bottom, top) = (CellOf(area.YMin - _standingHeight), CellOf(feet));
        for (var y = bottom; y <= top; y++)
        for (var x = left; x <= right; x++)
        {
            if (!_standingByCell.TryGetValue((x, y), out var cell))
                continue;
            foreach (var (renderer, picture) in cell)
            {
                if (renderer.Transform.LocalPosition.Y < feet && picture.Overlaps(area))
                    into.Add(renderer);
            }
        }

        static int CellOf(float position) => (int)MathF.Floor(position / StandingCell);
    }

    /// <summary>
    /// Appends the pictures of the props that heroes come to rest clear of (<see cref="MapProp.StandClear"/>) whose feet
    /// lie within <paramref name="reach"/> of <paramref name="around"/>, in the world.
    /// </summary>
    public void KeptClear(Vector2 around, float reach, List<Rect> into)
    {
        var offset = Transform.Position2D;
        foreach (var picture in _keptClear)
        {
            var shown = new Rect(picture.Min + offset, picture.Size);
            if (Vector2.Distance(new(shown.Center.X, shown.YMin), around) <= reach)
                into.Add(shown);
        }
    }

    /// <summary>A landscape that the cache keeps is read as the map wakes: that takes less than waiting for a worker.</summary>
    public Task? PrepareAhead() => Grid is null || LandscapeCache.Keeps(Grid) ? null : LandscapeCache.Prepare(Grid);

    public override void Draw(DrawList list)
    {
        var matrix = Transform.LocalToWorld;
        _inView.Clear();
        _unpainted.Clear();
        for (var row = _patches.GetLength(1) - 1; row >= 0; row--)
        for (var column = 0; column < _patches.GetLength(0); column++)
        {
            var bounds = new Rect(
                _landscape.Area.Min + new Vector2(column, row) * GroundPainter.PatchSize,
                Vector2.One * GroundPainter.PatchSize
            ).Grown(Overreach);
            ref var patch = ref _patches[column, row];
            if (list.IsVisible(bounds, matrix))
            {
                if (patch.Coats is null)
                    _unpainted.Add((column, row));
                _inView.Add(patch.Coats!);
            }
            else if (patch.Coats is null && patch.Painting is null && list.IsVisible(bounds.Grown(Lookahead), matrix))
                patch.Painting = PaintLater(column, row);
        }
        if (_unpainted.Count > 0)
            PaintNow();

        // Coat by coat, since what reaches beyond a patch must not be painted over by its neighbour's lower coats.
        for (var coat = 0; _inView.Count > 0 && coat < _inView[0].Count; coat++)
        {
            foreach (var patch in _inView)
                patch[coat].Draw(list, matrix);
        }
    }

    /// <summary>Paints the patches that have just come into view, on as many threads as there are, in the list's places.</summary>
    private void PaintNow()
    {
        Parallel.ForEach(
            _unpainted,
            at =>
            {
                ref var patch = ref _patches[at.Column, at.Row];
                patch.Coats = patch.Painting?.Result ?? new GroundPainter(_landscape, at.Column, at.Row).Paint();
                patch.Painting = null;
            }
        );
        var next = 0;
        for (var index = 0; index < _inView.Count; index++)
        {
            if (_inView[index] is null)
                _inView[index] = _patches[_unpainted[next].Column, _unpainted[next++].Row].Coats!;
        }
    }

    /// <summary>A patch near the view, painted by a worker before the camera reaches it.</summary>
    private Task<List<GroundMesh>> PaintLater(int column, int row)
    {
        var landscape = _landscape;
        return Task.Run(() => new GroundPainter(landscape, column, row).Paint());
    }

    protected override void Awake()
    {
        _landscape = LandscapeCache.Open(Grid);
        var patches = _landscape.Area.Size / GroundPainter.PatchSize;
        _patches = new Patch[Mathf.CeilToInt(patches.X), Mathf.CeilToInt(patches.Y)];
        var props = new GameObject("Props", Transform).Transform;
        foreach (var placement in _landscape.Standing)
            Stand(placement, props);
        StandProps(props);
        BuildWalls();
        if (GetComponent<NavigationMap>() is not { } navigation)
            return;

        navigation.Size = Grid.Area.Size;
        navigation.Offset = Grid.Area.Center;
        navigation.Ground = IsWalkable;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Shown.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Shown.Remove(this);
    }

    private GameObject Stand(Placement placement, Transform parent) => Stand(placement, parent, out _);

    private GameObject Stand(Placement placement, Transform parent, out Rect picture)
    {
        var prop = new GameObject(placement.Picture.Name, parent);
        prop.Transform.LocalPosition = placement.Position;
        prop.Transform.LocalScale = Vector3.One * placement.Scale;
        var renderer = prop.AddComponent<SpriteRenderer>();
        renderer.Sprite = placement.Picture;
        renderer.Still = true;

        var bounds = renderer.LocalBounds.GetValueOrDefault();
        picture = new Rect(placement.Position + bounds.Min * placement.Scale, bounds.Size * placement.Scale);
        var cell = (
            (int)MathF.Floor(placement.Position.X / StandingCell),
            (int)MathF.Floor(placement.Position.Y / StandingCell)
        );
        if (!_standingByCell.TryGetValue(cell, out var filed))
            _standingByCell[cell] = filed = [];
        filed.Add((renderer, picture));
        _standingReach = MathF.Max(
            _standingReach,
            MathF.Max(placement.Position.X - picture.XMin, picture.XMax - placement.Position.X)
        );
        _standingHeight = MathF.Max(_standingHeight, picture.YMax - placement.Position.Y);
        return prop;
    }

    private void StandProps(Transform parent)
    {
        var noise = _landscape.Noise;
        for (var y = 0; y < Grid.Rows; y++)
        for (var x = 0; x < Grid.Columns; x++)
        {
            if (Grid[x, y].Prop is not { Pictures.Length: > 0 } kind)
                continue;

            var center = Grid.CenterOf(x, y);
            var placement = Placement.Varied(kind.Pictures, center + noise.OffsetAt(x, y) * PropJitter, noise, x, y);
            var prop = Stand(
                kind.Aligned ? placement with { Position = center, Scale = 1f } : placement,
                parent,
                out var picture
            );
            if (kind.StandClear)
                _keptClear.Add(picture);
            if (kind.Radius <= 0f)
                continue;

            prop.Layer = Layers.NumberOf(Const.Layer.Scene);
            prop.AddComponent<CircleCollider2D>().Radius = kind.Radius;
        }
    }

    /// <summary>In short pieces, so that a query meets only those near it.</summary>
    private void BuildWalls()
    {
        var walls = new GameObject("Walls", Transform) { Layer = Layers.NumberOf(Const.Layer.Scene) };
        walls.Transform.LocalPosition = Vector3.Zero;
        foreach (var line in _landscape.Walls)
        {
            Vector2[] corners = [.. line.SkipLast(1).Where((_, index) => index % StretchesPerSide == 0), line[^1]];
            for (var first = 0; first < corners.Length - 1; first += SidesPerWall)
            {
                var end = Math.Min(first + SidesPerWall + 1, corners.Length);
                walls.AddComponent<EdgeCollider2D>().Points = corners[first..end];
            }
        }
    }

    /// <summary>A patch's coats once painted; until then, perhaps a worker that paints them.</summary>
    private struct Patch
    {
        public List<GroundMesh>? Coats;
        public Task<List<GroundMesh>>? Painting;
    }
}
