using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Engine;

/// <summary>
/// The triangles of one frame, in drawing order, gathered into as few batches as pages and clips allow. Every method
/// takes local coordinates and the local-to-world matrix. Once its buffers have grown it allocates nothing.
/// </summary>
public sealed partial class DrawList
{
    private readonly List<DrawBatch> _batches = [];
    private readonly Stack<DeviceRect> _outerClips = [];
    private DeviceVertex[] _vertices = new DeviceVertex[1024];
    private int[] _indices = new int[1536];
    private int _indexCount;
    private Matrix3x2 _screenToDevice;
    private Matrix3x2 _worldToDevice;
    private float _density;
    private DeviceRect _clip;

    // The open batch. Clearing the page forces a new one.
    private AtlasPage? _page;
    private int _firstVertex;

    public int VertexCount { get; private set; }
    public int BatchCount => _batches.Count;

    /// <summary>Multiplies the alpha of all that is drawn; a canvas sets it around the renderers inside it.</summary>
    internal float Opacity { get; set; } = 1;

    internal Color Background { get; set; }
    internal ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);
    internal ReadOnlySpan<DeviceVertex> Vertices => _vertices.AsSpan(0, VertexCount);
    internal ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    /// <summary>Limits drawing to the rectangle's upright bounds, within the clips already pushed.</summary>
    public void PushClip(Rect rect, in Matrix3x2 matrix)
    {
        var (min, max) = DeviceBounds(rect, matrix * _worldToDevice);
        _outerClips.Push(_clip);
        SetClip(
            new DeviceRect(
                (int)MathF.Round(Math.Clamp(min.X, _clip.Left, _clip.Right)),
                (int)MathF.Round(Math.Clamp(min.Y, _clip.Top, _clip.Bottom)),
                (int)MathF.Round(Math.Clamp(max.X, _clip.Left, _clip.Right)),
                (int)MathF.Round(Math.Clamp(max.Y, _clip.Top, _clip.Bottom))
            )
        );
    }

    public void PopClip() => SetClip(_outerClips.Pop());

    /// <summary>
    /// What the view and its clip show, in the units of the matrix's space; null unless that space is upright on the
    /// screen (only scaled and moved), where these bounds hold every rectangle that <see cref="IsVisible"/> passes.
    /// </summary>
    internal Rect? UprightAreaInView(in Matrix3x2 matrix)
    {
        var toDevice = matrix * _worldToDevice;
        if (toDevice.M12 != 0 || toDevice.M21 != 0 || !Matrix3x2.Invert(toDevice, out var toLocal))
            return null;
        var (min, max) = DeviceBounds(new Rect(_clip.Left, _clip.Top, _clip.Width, _clip.Height), toLocal);
        return Rect.FromMinMax(min, max);
    }

    /// <summary>False when nothing inside the rectangle could show.</summary>
    public bool IsVisible(Rect rect, in Matrix3x2 matrix) => Touches(rect, matrix * _worldToDevice);

    internal void Begin(DeviceRect viewport, float density)
    {
        _batches.Clear();
        _outerClips.Clear();
        VertexCount = 0;
        Opacity = 1;
        _indexCount = 0;
        _page = null;
        _clip = viewport;
        _density = density;
        _screenToDevice = new Matrix3x2(density, 0, 0, -density, viewport.Left, viewport.Bottom);
        _worldToDevice = _screenToDevice;
    }

    internal void SetView(Vector2 worldCenter, float pixelsPerUnit, Vector2 screenCenter)
    {
        var origin = screenCenter - worldCenter * pixelsPerUnit;
        _worldToDevice = new Matrix3x2(pixelsPerUnit, 0, 0, pixelsPerUnit, origin.X, origin.Y) * _screenToDevice;
    }

    /// <summary>Pops what a drawer that failed halfway has left pushed.</summary>
    internal void PopAllClips()
    {
        while (_outerClips.Count > 0)
            PopClip();
    }

    private void SetClip(DeviceRect clip)
    {
        if (clip != _clip)
            _page = null;
        _clip = clip;
    }

    private bool Touches(Rect rect, in Matrix3x2 toDevice)
    {
        var (min, max) = DeviceBounds(rect, toDevice);
        return max.X > _clip.Left && min.X < _clip.Right && max.Y > _clip.Top && min.Y < _clip.Bottom;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector2 Min, Vector2 Max) DeviceBounds(Rect rect, in Matrix3x2 m)
    {
        var center = Apply(m, rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var extent = new Vector2(
            (MathF.Abs(rect.Width * m.M11) + MathF.Abs(rect.Height * m.M21)) / 2,
            (MathF.Abs(rect.Width * m.M12) + MathF.Abs(rect.Height * m.M22)) / 2
        );
        return (center - extent, center + extent);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector2 Apply(in Matrix3x2 m, float x, float y) =>
        new(x * m.M11 + y * m.M21 + m.M31, x * m.M12 + y * m.M22 + m.M32);

    /// <summary>Canvas pixels on screen for each local unit, along the axis that is stretched more.</summary>
    private float ZoomOf(in Matrix3x2 m, float xFactor = 1, float yFactor = 1) =>
        MathF.Sqrt(
            MathF.Max(
                (m.M11 * m.M11 + m.M12 * m.M12) * xFactor * xFactor,
                (m.M21 * m.M21 + m.M22 * m.M22) * yFactor * yFactor
            )
        ) / _density;

    /// <summary>Makes room in the page's batch and returns the index, within it, of the first new vertex.</summary>
    private int Reserve(AtlasPage page, int vertexCount, int indexCount)
    {
        if (page != _page)
        {
            _page = page;
            _firstVertex = VertexCount;
            _batches.Add(new DrawBatch(page, _clip, VertexCount, _indexCount));
        }
        if (VertexCount + vertexCount > _vertices.Length)
            Array.Resize(ref _vertices, 2 * (VertexCount + vertexCount));
        if (_indexCount + indexCount > _indices.Length)
            Array.Resize(ref _indices, 2 * (_indexCount + indexCount));
        return VertexCount - _firstVertex;
    }

    private void AddQuadIndices(int first) => AddQuadIndices(first, first + 1, first + 2, first + 3);

    /// <summary>Two triangles over four vertices given in order around the quad.</summary>
    private void AddQuadIndices(int a, int b, int c, int d)
    {
        var indices = _indices.AsSpan(_indexCount, 6);
        indices[0] = a;
        indices[1] = b;
        indices[2] = c;
        indices[3] = c;
        indices[4] = d;
        indices[5] = a;
        _indexCount += 6;
    }

    private Color Faded(Color color) => color.WithAlpha(color.A * Opacity);

    /// <summary>One coat of a picture: the picture itself, or the flash laid over it.</summary>
    internal readonly record struct Coat(AtlasRegion Region, Color Tint, bool Additive)
    {
        public static int CountFor(Material? material) => material is { FlashAmount: > 0 } ? 2 : 1;

        public static Coat Of(int index, Texture texture, float zoom, Color color, Material? material)
        {
            if (material is null)
                return new Coat(texture.Resolve(TextureVariant.Plain, zoom), color, false);

            color *= material.Color;
            color.A *= 1 - material.Dissolve;
            if (index > 0)
            {
                var flash = material.FlashColor;
                flash.A = color.A * material.FlashAmount;
                return new Coat(texture.Resolve(TextureVariant.Silhouette, zoom), flash, false);
            }
            var variant = material.Grey ? TextureVariant.Grey : TextureVariant.Plain;
            return new Coat(texture.Resolve(variant, zoom), color, material.Additive);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public DeviceColor Shade(Color color, bool grey)
        {
            var alpha = Math.Clamp(color.A, 0, 1);
            if (grey)
                color.R = color.G = color.B = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
            return new DeviceColor(color.R * alpha, color.G * alpha, color.B * alpha, Additive ? 0 : alpha);
        }
    }
}
