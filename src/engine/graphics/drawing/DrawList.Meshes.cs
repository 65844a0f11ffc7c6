using System.Numerics;
using System.Runtime.CompilerServices;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Engine;

public sealed partial class DrawList
{
    private const float SnapTolerance = 0.02f;

    /// <summary>Four vertices a quad: lower left, upper left, upper right, lower right. No texture means white.</summary>
    public void DrawQuads(
        Texture? texture,
        in Matrix3x2 matrix,
        ReadOnlySpan<Vertex> vertices,
        Color tint,
        Material? material = null
    )
    {
        if (vertices.Length < 4 || tint.A <= 0)
            return;
        texture ??= Texture.White;
        var toDevice = matrix * _worldToDevice;
        var zoom = ZoomOf(toDevice, texture, vertices[0], vertices[2]);
        for (var i = 0; i < Coat.CountFor(material); i++)
        {
            var coat = Coat.Of(i, texture, zoom, Faded(tint), material);
            if (texture.SnapsToPixels && MathF.Abs(zoom - 1) < SnapTolerance && toDevice.M12 == 0)
                toDevice.M32 += DistanceToPixelRow(coat.Region, toDevice, vertices[0]);
            var first = Reserve(coat.Region.Page, vertices.Length, vertices.Length / 4 * 6);
            for (var corner = 0; corner + 3 < vertices.Length; corner += 4)
                AddQuadIndices(first + corner);
            AddVertices(coat, toDevice, vertices, material is { Grey: true });
        }
    }

    /// <summary>
    /// A ribbon: two vertices a step along it, and between a step and the next the quad that <see cref="DrawQuads"/>
    /// draws from the step's pair and the next's reversed. Each vertex is worked out once, not once for each of its quads.
    /// </summary>
    public void DrawStrip(
        Texture? texture,
        in Matrix3x2 matrix,
        ReadOnlySpan<Vertex> vertices,
        Color tint,
        Material? material = null
    )
    {
        var steps = vertices.Length / 2;
        if (steps < 2 || tint.A <= 0)
            return;
        vertices = vertices[..(2 * steps)];
        texture ??= Texture.White;
        var toDevice = matrix * _worldToDevice;
        var zoom = ZoomOf(toDevice, texture, vertices[0], vertices[3]);
        for (var i = 0; i < Coat.CountFor(material); i++)
        {
            var coat = Coat.Of(i, texture, zoom, Faded(tint), material);
            if (texture.SnapsToPixels && MathF.Abs(zoom - 1) < SnapTolerance && toDevice.M12 == 0)
                toDevice.M32 += DistanceToPixelRow(coat.Region, toDevice, vertices[0]);
            var first = Reserve(coat.Region.Page, vertices.Length, (steps - 1) * 6);
            for (var step = 0; step + 1 < steps; step++)
            {
                // A step's quad goes round from this edge's two vertices to the next edge's.
                var edge = first + 2 * step;
                AddQuadIndices(edge, edge + 1, edge + 3, edge + 2);
            }
            AddVertices(coat, toDevice, vertices, material is { Grey: true });
        }
    }

    /// <summary>
    /// Makes room for a ribbon of <paramref name="steps"/> steps whose vertices the caller then writes straight into the
    /// list, two a step in <see cref="DrawStrip"/>'s order, and comes to the same as that would. <paramref name="first"/>
    /// and <paramref name="fourth"/> are the vertices that it would judge the zoom by. False when nothing is to be drawn,
    /// and where a second coat or snapping to pixels wants the vertices beforehand: draw those with DrawStrip.
    /// </summary>
    internal bool TryBeginStrip(
        Texture texture,
        in Matrix3x2 matrix,
        int steps,
        in Vertex first,
        in Vertex fourth,
        Color tint,
        Material? material,
        out StripWriter writer
    )
    {
        writer = default;
        if (steps < 2 || tint.A <= 0 || Coat.CountFor(material) != 1 || texture.SnapsToPixels)
            return false;
        var toDevice = matrix * _worldToDevice;
        var coat = Coat.Of(0, texture, ZoomOf(toDevice, texture, first, fourth), Faded(tint), material);
        var start = Reserve(coat.Region.Page, 2 * steps, (steps - 1) * 6);
        for (var step = 0; step + 1 < steps; step++)
        {
            var edge = start + 2 * step;
            AddQuadIndices(edge, edge + 1, edge + 3, edge + 2);
        }
        writer = new StripWriter(this, coat, toDevice, material is { Grey: true });
        return true;
    }

    /// <summary>Writes a ribbon's vertices into the room that <see cref="TryBeginStrip"/> made, each once and in order.</summary>
    internal readonly ref struct StripWriter(DrawList list, Coat coat, Matrix3x2 toDevice, bool grey)
    {
        public void Add(in Vertex vertex) => list.AddVertex(coat, toDevice, vertex, grey);
    }

    /// <summary>Three indices a triangle, in either winding. No texture means white.</summary>
    public void DrawMesh(
        Texture? texture,
        in Matrix3x2 matrix,
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        Color tint,
        Material? material = null
    ) => DrawMesh(null, texture, matrix, vertices, indices, tint, material);

    /// <summary>
    /// As the mesh above, for vertices and indices that do not change once <paramref name="still"/> has seen them:
    /// while the view, the picture's place and the tint stay as they were, the vertices worked out last time are copied.
    /// </summary>
    public void DrawMesh(
        StillMesh? still,
        Texture? texture,
        in Matrix3x2 matrix,
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        Color tint,
        Material? material = null
    )
    {
        if (indices.Length < 3 || tint.A <= 0)
            return;
        if (indices.Length % 3 != 0 || indices.ContainsAnyExceptInRange(0, vertices.Length - 1))
            throw new ArgumentException("The indices do not make triangles of these vertices.", nameof(indices));

        texture ??= Texture.White;
        var toDevice = matrix * _worldToDevice;
        var zoom = ZoomOf(toDevice, texture, vertices[indices[0]], vertices[indices[1]]);
        var coats = Coat.CountFor(material);
        for (var i = 0; i < coats; i++)
        {
            var coat = Coat.Of(i, texture, zoom, Faded(tint), material);
            var first = Reserve(coat.Region.Page, vertices.Length, indices.Length);
            AddIndices(first, indices);
            var grey = material is { Grey: true };
            if (still is null || coats > 1)
                AddVertices(coat, toDevice, vertices, grey);
            else
                AddStillVertices(still, coat, toDevice, vertices, grey);
        }
    }

    /// <summary>
    /// Copies what the mesh came to last time if nothing it depends on has changed. The copy is kept from the second
    /// frame alike, so that a view that moves every frame costs no more than without it.
    /// </summary>
    private void AddStillVertices(
        StillMesh still,
        in Coat coat,
        in Matrix3x2 toDevice,
        ReadOnlySpan<Vertex> vertices,
        bool grey
    )
    {
        var alike = still.Holds(toDevice, coat, grey, vertices.Length);
        if (alike && still.Kept)
        {
            still.Vertices.CopyTo(_vertices.AsSpan(VertexCount));
            VertexCount += vertices.Length;
            return;
        }

        var start = VertexCount;
        AddVertices(coat, toDevice, vertices, grey);
        if (alike)
        {
            _vertices.AsSpan(start, vertices.Length).CopyTo(still.Vertices);
            still.Kept = true;
        }
        else
            still.Remember(toDevice, coat, grey, vertices.Length);
    }

    private void AddIndices(int first, ReadOnlySpan<int> indices)
    {
        var into = _indices.AsSpan(_indexCount, indices.Length);
        var at = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var offset = new Vector<int>(first);
            for (; at <= indices.Length - Vector<int>.Count; at += Vector<int>.Count)
                (new Vector<int>(indices[at..]) + offset).CopyTo(into[at..]);
        }
        for (; at < indices.Length; at++)
            into[at] = first + indices[at];
        _indexCount += indices.Length;
    }

    /// <summary>Canvas pixels for each picture pixel, judged by one edge of a mesh.</summary>
    private float ZoomOf(in Matrix3x2 toDevice, Texture texture, in Vertex from, in Vertex to)
    {
        var inPicture = float.Hypot((to.Uv.X - from.Uv.X) * texture.Size.X, (to.Uv.Y - from.Uv.Y) * texture.Size.Y);
        var length = float.Hypot(to.Position.X - from.Position.X, to.Position.Y - from.Position.Y);
        return inPicture > 0 && length > 0 ? ZoomOf(toDevice) * length / inPicture : 1;
    }

    private static float DistanceToPixelRow(AtlasRegion region, in Matrix3x2 toDevice, in Vertex vertex)
    {
        var texelRow = (region.OriginV + vertex.Uv.Y * region.ExtentV) * region.Page.Height;
        var offset = Apply(toDevice, vertex.Position.X, vertex.Position.Y).Y - texelRow;

        // Rounds a little off the half, where centred text often lands and its letters would go both ways.
        return MathF.Floor(offset + 0.47f) - offset;
    }

    private void AddVertices(in Coat coat, in Matrix3x2 toDevice, ReadOnlySpan<Vertex> vertices, bool grey)
    {
        foreach (ref readonly var vertex in vertices)
            AddVertex(coat, toDevice, vertex, grey);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AddVertex(in Coat coat, in Matrix3x2 toDevice, in Vertex vertex, bool grey)
    {
        var region = coat.Region;
        var position = Apply(toDevice, vertex.Position.X, vertex.Position.Y);
        _vertices[VertexCount++] = new DeviceVertex(
            position.X,
            position.Y,
            coat.Shade(vertex.Color * coat.Tint, grey),
            region.OriginU + Math.Clamp(vertex.Uv.X, 0, 1) * region.ExtentU,
            region.OriginV + Math.Clamp(vertex.Uv.Y, 0, 1) * region.ExtentV
        );
    }
}

/// <summary>
/// What a mesh that does not change came to on the device, kept by the mesh's owner: see
/// <see cref="DrawList.DrawMesh(StillMesh, Texture, in Matrix3x2, ReadOnlySpan{Vertex}, ReadOnlySpan{int}, Color, Material)"/>.
/// A still ground seen by a still camera is then copied, not worked out vertex by vertex.
/// </summary>
public sealed class StillMesh
{
    private Matrix3x2 _toDevice;
    private AtlasRegion? _region;
    private Color _tint;
    private bool _additive;
    private bool _grey;

    internal DeviceVertex[] Vertices { get; private set; } = [];

    /// <summary>Whether <see cref="Vertices"/> hold what the remembered view and coat give.</summary>
    internal bool Kept { get; set; }

    internal bool Holds(in Matrix3x2 toDevice, in DrawList.Coat coat, bool grey, int count) =>
        Vertices.Length == count
        && toDevice == _toDevice
        && ReferenceEquals(coat.Region, _region)
        && coat.Tint == _tint
        && coat.Additive == _additive
        && grey == _grey;

    internal void Remember(in Matrix3x2 toDevice, in DrawList.Coat coat, bool grey, int count)
    {
        (_toDevice, _region, _tint, _additive, _grey) = (toDevice, coat.Region, coat.Tint, coat.Additive, grey);
        if (Vertices.Length != count)
            Vertices = new DeviceVertex[count];
        Kept = false;
    }
}
