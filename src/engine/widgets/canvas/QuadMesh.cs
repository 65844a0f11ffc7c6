using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Engine.UI;

/// <summary>Quads with a picture each. A quad's corners run lower left, upper left, upper right, lower right.</summary>
public sealed class QuadMesh
{
    public const int Corners = 4;

    // Arrays rather than lists: a screen keeps a mesh for each of its pictures and labels, mostly of a single quad.
    private Vertex[] _vertices = [];
    private Texture?[] _textures = [];

    public static Rect WholePicture => new(0f, 0f, 1f, 1f);

    public int QuadCount { get; private set; }
    public Span<Vertex> Vertices => _vertices.AsSpan(0, QuadCount * Corners);

    /// <summary>One for each quad. A quad without a picture keeps its place but is not drawn.</summary>
    public Span<Texture?> Textures => _textures.AsSpan(0, QuadCount);

    public Span<Vertex> Quad(int index) => Vertices.Slice(index * Corners, Corners);

    public void Clear()
    {
        Textures.Clear();
        QuadCount = 0;
    }

    /// <summary>Makes room for this many quads in all, for a mesh whose size is known before it is filled.</summary>
    public void Reserve(int quads)
    {
        if (quads <= _textures.Length)
            return;
        Array.Resize(ref _textures, quads);
        Array.Resize(ref _vertices, quads * Corners);
    }

    public void Add(Texture? texture, ReadOnlySpan<Vertex> corners)
    {
        if (corners.Length != Corners)
            throw new ArgumentException($"A quad has {Corners} corners, not {corners.Length}", nameof(corners));
        Grow();
        _textures[QuadCount] = texture;
        corners.CopyTo(_vertices.AsSpan(QuadCount * Corners));
        QuadCount++;
    }

    public void Add(Texture? texture, Rect rect, Color color) => Add(texture, rect, color, WholePicture);

    public void Add(Texture? texture, Rect rect, Color color, Rect uv)
    {
        Grow();
        QuadCount++;
        Replace(QuadCount - 1, texture, rect, color, uv);
    }

    private void Grow()
    {
        if (QuadCount == _textures.Length)
            Reserve(Math.Max(1, QuadCount * 2));
    }

    public void Replace(int index, Texture? texture, Rect rect, Color color, Rect uv)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)QuadCount, nameof(index));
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

    /// <summary>What the quads with a picture cover, in the mesh's own space; null when there are none.</summary>
    public Rect? Bounds
    {
        get
        {
            var (min, max) = (Vector2.One * float.MaxValue, Vector2.One * float.MinValue);
            for (var i = 0; i < QuadCount; i++)
            {
                if (_textures[i] is null)
                    continue;
                foreach (ref readonly var corner in Quad(i))
                    (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
            }
            return min.X <= max.X ? Rect.FromMinMax(min, max) : null;
        }
    }

    public void Draw(DrawList list, in Matrix3x2 localToWorld, Color tint, Material material)
    {
        for (var i = 0; i < QuadCount; i++)
        {
            if (_textures[i] is { } texture)
                list.DrawQuads(texture, localToWorld, Quad(i), tint, material);
        }
    }
}
