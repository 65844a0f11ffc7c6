using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Client;

/// <summary>
/// One coat of paint on one patch of ground: plain triangles, or decals. It is painted once and then sealed into arrays
/// with their bounds, so that drawing it allocates nothing and skips it when it is out of view.
/// </summary>
internal sealed class GroundMesh
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private readonly List<Vertex> _painted = [];
    private readonly List<int> _paintedIndices = [];
    private Vertex[] _vertices = [];
    private int[] _indices = [];
    private Rect _meshBounds;
    private readonly StillMesh _still = new();
    private (Sprite Picture, Rect Bounds)[] _decals = [];
    private Rect _decalBounds;

    public List<Placement> Decals { get; } = [];

    public void AddPolygon(ReadOnlySpan<Vector2> convex, Color color)
    {
        var first = _painted.Count;
        foreach (var point in convex)
            _painted.Add(new Vertex(point, color, Middle));
        for (var i = 2; i < convex.Length; i++)
            _paintedIndices.AddRange([first, first + i - 1, first + i]);
    }

    /// <summary>A ribbon beside a stretch of outline. Each stop lies its offset away along the two ends' directions.</summary>
    public void AddRibbon(Region.Stretch stretch, Vector2 fromSide, Vector2 toSide, List<Stop> stops, Color tint)
    {
        foreach (var (index, stop) in stops.Index())
        {
            var next = _painted.Count;
            _painted.Add(new Vertex(stretch.From + fromSide * stop.Offset, stop.Color * tint, Middle));
            _painted.Add(new Vertex(stretch.To + toSide * stop.Offset, stop.Color * tint, Middle));
            if (index > 0)
                _paintedIndices.AddRange([next - 2, next - 1, next, next - 1, next + 1, next]);
        }
    }

    /// <summary>Ends the painting: what was added is kept in arrays of its own size, with the bounds of each part.</summary>
    public void Seal()
    {
        _vertices = [.. _painted];
        _indices = [.. _paintedIndices];
        _painted.Clear();
        _painted.TrimExcess();
        _paintedIndices.Clear();
        _paintedIndices.TrimExcess();
        _meshBounds = BoundsOf(_vertices.Select(vertex => vertex.Position));

        _decals =
        [
            .. Decals.Select(decal =>
                (
                    decal.Picture,
                    new Rect(
                        decal.Position + decal.Picture.Bounds.Min * decal.Scale,
                        decal.Picture.Bounds.Size * decal.Scale
                    )
                )
            ),
        ];
        Decals.Clear();
        _decalBounds =
            _decals.Length == 0
                ? default
                : _decals.Skip(1).Aggregate(_decals[0].Bounds, (all, decal) => all.Union(decal.Bounds));
    }

    public void Draw(DrawList list, in Matrix3x2 matrix)
    {
        if (_indices.Length > 0 && list.IsVisible(_meshBounds, matrix))
            list.DrawMesh(_still, null, matrix, _vertices, _indices, Color.White);
        if (_decals.Length == 0 || !list.IsVisible(_decalBounds, matrix))
            return;
        foreach (var (picture, bounds) in _decals)
            list.DrawSprite(picture, matrix, bounds, Color.White);
    }

    private static Rect BoundsOf(IEnumerable<Vector2> points)
    {
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return min.X <= max.X ? new Rect(min, max - min) : default;
    }

    public readonly record struct Stop(float Offset, Color Color);
}
