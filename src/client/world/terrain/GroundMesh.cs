using System.Runtime.InteropServices;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Client;

/// <summary>One coat of paint on one patch of ground: plain triangles, or decals.</summary>
internal sealed class GroundMesh
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    public List<Placement> Decals { get; } = [];

    public void AddPolygon(ReadOnlySpan<Vector2> convex, Color color)
    {
        var first = _vertices.Count;
        foreach (var point in convex)
            _vertices.Add(new Vertex(point, color, Middle));
        for (var i = 2; i < convex.Length; i++)
            _indices.AddRange([first, first + i - 1, first + i]);
    }

    /// <summary>A ribbon beside a stretch of outline. Each stop lies its offset away along the two ends' directions.</summary>
    public void AddRibbon(Region.Stretch stretch, Vector2 fromSide, Vector2 toSide, List<Stop> stops, Color tint)
    {
        foreach (var (index, stop) in stops.Index())
        {
            var next = _vertices.Count;
            _vertices.Add(new Vertex(stretch.From + fromSide * stop.Offset, stop.Color * tint, Middle));
            _vertices.Add(new Vertex(stretch.To + toSide * stop.Offset, stop.Color * tint, Middle));
            if (index > 0)
                _indices.AddRange([next - 2, next - 1, next, next - 1, next + 1, next]);
        }
    }

    public void Draw(DrawList list, in Matrix3x2 matrix)
    {
        list.DrawMesh(
            null,
            matrix,
            CollectionsMarshal.AsSpan(_vertices),
            CollectionsMarshal.AsSpan(_indices),
            Color.White
        );
        foreach (var (picture, position, scale) in Decals)
        {
            var bounds = new Rect(position + picture.Bounds.Min * scale, picture.Bounds.Size * scale);
            list.DrawSprite(picture, matrix, bounds, Color.White);
        }
    }

    public readonly record struct Stop(float Offset, Color Color);
}
