namespace Lanternmarch.Client;

/// <summary>A map's squares melted into rounded regions: one for each terrain, and one for where the way is blocked.</summary>
public sealed class Landscape
{
    /// <summary>Ground goes on this far beyond the grid, for a camera that stands at its edge.</summary>
    public const float Margin = 8f;

    // A little under a half, so that a road one cell wide keeps its width.
    private const float EdgeLevel = 0.47f;
    private const float WobbleSize = 1.7f;

    // The depth that blurred cells gain over a unit at their edge.
    private const float EdgeSlope = 0.75f;

    private readonly OrderedDictionary<Terrain, Region> _regions = [];
    private List<Vector2>[]? _walls;
    private Placement[]? _standing;

    public Landscape(MapGrid grid)
    {
        Grid = grid;
        Noise = new Noise(grid.Seed);
        Area = grid.Area.Grown(Margin);
        _regions[grid.Land.Terrains[0]] = new Region(Area, _ => 1f - EdgeLevel);
        foreach (var terrain in grid.Land.Terrains.Skip(1))
        {
            var roads = new RoadNetwork(grid.Roads.Where(road => road.Terrain == terrain.Key));
            if (Melt(cell => cell.Terrain == terrain, terrain.Roughness, roads) is { } region)
                _regions[terrain] = region;
        }
        Blocked = FindBlocked();
    }

    /// <summary>A landscape worked out before, as <see cref="LandscapeCache"/> keeps it.</summary>
    internal Landscape(
        MapGrid grid,
        IEnumerable<(Terrain Terrain, Region Region)> regions,
        Region blocked,
        List<Vector2>[] walls,
        Placement[] standing
    )
    {
        Grid = grid;
        Noise = new Noise(grid.Seed);
        Area = grid.Area.Grown(Margin);
        foreach (var (terrain, region) in regions)
            _regions[terrain] = region;
        Blocked = blocked;
        _walls = walls;
        _standing = standing;
    }

    public MapGrid Grid { get; }
    public Noise Noise { get; }
    public Rect Area { get; }
    public Region Blocked { get; }

    /// <summary>The terrains that the map uses, in painting order.</summary>
    public IReadOnlyDictionary<Terrain, Region> Regions => _regions;

    public bool IsWalkable(Vector2 point) => Blocked.DepthAt(point) <= 0f;

    /// <summary>The outlines of where the way is blocked, as <see cref="Region.Outlines"/> gives them.</summary>
    public IReadOnlyList<List<Vector2>> Walls => _walls ??= [.. Blocked.Outlines()];

    /// <summary>The strewn things that stand among the figures, over the whole landscape.</summary>
    public IReadOnlyList<Placement> Standing =>
        _standing ??= [
            .. from terrain in _regions.Keys
            from scatter in terrain.Scatters
            where scatter.Stands
            from placement in Strew(terrain, scatter, Area)
            select placement,
        ];

    /// <summary>The things strewn over a terrain within a rectangle of the map, from north to south.</summary>
    public IEnumerable<Placement> Strew(Terrain terrain, Scatter scatter, Rect within)
    {
        var noise = Noise.Fork(_regions.IndexOf(terrain)).Fork(Array.IndexOf(terrain.Scatters, scatter));
        var (min, max) = (within.Min / scatter.Spacing, within.Max / scatter.Spacing);
        for (var y = Mathf.CeilToInt(max.Y); y >= min.Y - 1; y--)
        for (var x = Mathf.FloorToInt(min.X) - 1; x <= max.X + 1; x++)
        {
            var staggered = new Vector2(x + (y & 1) / 2f, y);
            var point = (staggered + noise.OffsetAt(x, y) * scatter.Jitter) * scatter.Spacing;
            if (within.Contains(point) && noise.At(x, y) < scatter.Chance && Suits(terrain, scatter, point))
                yield return Placement.Varied(scatter.Pictures, point, noise, x, y);
        }
    }

    private bool Suits(Terrain terrain, Scatter scatter, Vector2 point)
    {
        const float FootDepth = 0.1f;
        const float Clearance = 0.18f;
        var depth = _regions[terrain].DepthAt(point);
        if (depth < 0f || depth < scatter.Inset != scatter.Fringe)
            return false;
        if (scatter.Headroom > 0 && Blocked.DepthAt(point + Vector2.Up * scatter.Headroom) < FootDepth)
            return false;
        if (terrain.Sunken && !scatter.Fringe && _regions[terrain].DepthAt(point + Vector2.Up / 2f) < scatter.Inset)
            return false;

        for (var above = _regions.IndexOf(terrain) + 1; above < _regions.Count; above++)
        {
            var (cover, region) = _regions.GetAt(above);
            if (MathF.Max(region.DepthAt(point), region.DepthAt(point + Vector2.Up * cover.Overhang)) > -Clearance)
                return false;
        }
        return true;
    }

    private Region FindBlocked()
    {
        const float UsualRoughness = 0.25f;
        var cells = Melt(cell => cell.Blocks, UsualRoughness, new RoadNetwork([]));
        var cliffs = _regions
            .Where(entry => entry.Key is { Blocks: true, Overhang: > 0 })
            .Select(entry => (Region: entry.Value, Rise: Vector2.Up * entry.Key.Overhang))
            .ToArray();
        var (center, half) = (Grid.Area.Center, Grid.Area.Size / 2f);
        return new Region(
            Area,
            point =>
            {
                var beyond = MathF.Max(MathF.Abs(point.X - center.X) - half.X, MathF.Abs(point.Y - center.Y) - half.Y);
                var depth = MathF.Max(MathF.Min(beyond, 1f - EdgeLevel), cells?.DepthAt(point) ?? -EdgeLevel);
                foreach (var (region, rise) in cliffs)
                    depth = MathF.Max(depth, region.DepthAt(point + rise));
                return depth;
            }
        );
    }

    /// <summary>Null when nothing belongs.</summary>
    private Region? Melt(Func<MapCell, bool> belongs, float roughness, RoadNetwork roads)
    {
        var members = new bool[Grid.Columns, Grid.Rows];
        var any = false;
        for (var y = 0; y < Grid.Rows; y++)
        for (var x = 0; x < Grid.Columns; x++)
            any |= members[x, y] = belongs(Grid[x, y]);
        if (!any && roads.IsEmpty)
            return null;

        var first = Grid.CenterOf(0, 0);
        return new Region(
            Area,
            point =>
            {
                var road = MathF.Min(roads.DepthAt(point) * EdgeSlope, 1f - EdgeLevel);
                var wobble = (Noise.Smooth(point / WobbleSize) - 0.5f) * roughness;
                return MathF.Max(Blur(members, point - first) - EdgeLevel, road) + wobble;
            }
        );
    }

    /// <summary>The share of members round a point, weighted by a cubic B-spline.</summary>
    private static float Blur(bool[,] members, Vector2 at)
    {
        var (column, row) = (Mathf.FloorToInt(at.X), Mathf.FloorToInt(at.Y));
        var (lastColumn, lastRow) = (members.GetLength(0) - 1, members.GetLength(1) - 1);
        var sum = 0f;
        for (var y = row - 1; y <= row + 2; y++)
        for (var x = column - 1; x <= column + 2; x++)
        {
            if (members[Math.Clamp(x, 0, lastColumn), Math.Clamp(y, 0, lastRow)])
                sum += Weight(MathF.Abs(at.X - x)) * Weight(MathF.Abs(at.Y - y));
        }
        return sum;

        static float Weight(float d) => d < 1f ? 2f / 3f - d * d + d * d * d / 2f : (2f - d) * (2f - d) * (2f - d) / 6f;
    }
}

/// <summary>A picture at its place on a map.</summary>
public readonly record struct Placement(Sprite Picture, Vector2 Position, float Scale)
{
    private const float SizeSpread = 0.24f;

    /// <summary>One of the pictures, in a size that depends on a cell of the noise.</summary>
    public static Placement Varied(Sprite[] pictures, Vector2 position, Noise noise, int x, int y)
    {
        var size = 1f + (noise.Fork(2).At(x, y) - 0.5f) * SizeSpread;
        var picture = pictures[(int)(noise.Fork(3).At(x, y) * pictures.Length)];
        return new Placement(picture, position, size);
    }
}
