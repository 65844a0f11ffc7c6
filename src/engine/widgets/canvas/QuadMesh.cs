using System.Runtime.InteropServices;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Engine.UI;

/// <summary>Quads with a picture each. A quad's corners run lower left, upper left, upper right, lower right.</summary>
public sealed class QuadMesh
{
    public const int Corners = 4;

    private readonly List<Vertex> _vertices = [];
    private readonly List<Texture?> _textures = [];

    public static Rect WholePicture => new(0f, 0f, 1f, 1f);

    public int QuadCount => _textures.Count;
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>One for each quad. A quad without a picture keeps its place but is not drawn.</summary>
    public Span<Texture?> Textures => CollectionsMarshal.AsSpan(_textures);

    public Span<Vertex> Quad(int index) => Vertices.Slice(index * Corners, Corners);

    public void Clear()
    {
        _vertices.Clear();
        _textures.Clear();
    }

    public void Add(Texture? texture, ReadOnlySpan<Vertex> corners)
    {
        _textures.Add(texture);
        _vertices.AddRange(corners);
    }

    public void Add(Texture? texture, Rect rect, Color color) => Add(texture, rect, color, WholePicture);

    public void Add(Texture? texture, Rect rect, Color color, Rect uv)
    {
        _textures.Add(null);
        CollectionsMarshal.SetCount(_vertices, QuadCount * Corners);
        Replace(QuadCount - 1, texture, rect, color, uv);
    }

    public void Replace(int index, Texture? texture, Rect rect, Color color, Rect uv)
    {
        _textures[index] = texture;
        var quad = Quad(index);
        quad[0] = new Vertex(rect.Min, color, uv.Min);
        quad[1] = new Vertex(new(rect.XMin, rect.YMax), color, new(uv.XMin, uv.YMax));
        quad[2] = new Vertex(rect.Max, color, uv.Max);
        quad[3] = new Vertex(new(rect.XMax, rect.YMin), color, new(uv.XMax, uv.YMin));
    }

    public void Move(int index, Vector2 offset)
    {
        foreach (ref var corner in Quad(index))
            corner.Position += offset;
    }

    public void Draw(DrawList list, in Matrix3x2 localToWorld, Color tint, Material material)
    {
        for (var i = 0; i < _textures.Count; i++)
        {
            if (_textures[i] is { } texture)
                list.DrawQuads(texture, localToWorld, Quad(i), tint, material);
        }
    }
}
