using System.Reflection;

namespace Lanternmarch.Engine.UI;

public enum ImageType
{
    /// <summary>Sliced when the sprite has a border, else simple.</summary>
    Auto,
    Simple,
    Sliced,
    Tiled,
    Filled,
}

public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>A sprite in a rectangle. Without a sprite it shows nothing, unless it is <see cref="Solid"/>.</summary>
public class Image : Graphic
{
    private static readonly Dictionary<Type, bool> PlainMeshes = [];

    [Setting]
    public Sprite? Sprite
    {
        get;
        set => ChangeLook(ref field, value);
    }

    /// <summary>Shows a plain block of its colour while it has no sprite.</summary>
    [Setting]
    public bool Solid
    {
        get;
        set => ChangeLook(ref field, value);
    }

    [Setting]
    public ImageType Type
    {
        get;
        set => ChangeLook(ref field, value);
    }

    [Setting]
    public bool PreserveAspect
    {
        get;
        set => ChangeLook(ref field, value);
    }

    /// <summary>Scales the border of a sliced image and the tiles of a tiled one.</summary>
    [Setting]
    public float PixelScale { get; set; } = 1f;

    [Setting]
    public FillMethod FillMethod
    {
        get;
        set => ChangeLook(ref field, value);
    }

    /// <summary>Fills from the right, from the top or counter-clockwise.</summary>
    [Setting]
    public bool FillReversed
    {
        get;
        set => ChangeLook(ref field, value);
    }

    [Setting]
    public float FillAmount
    {
        get;
        set => ChangeLook(ref field, float.IsNaN(value) ? 0f : Mathf.Clamp01(value));
    } = 1f;

    /// <summary>Cuts a simple image to the ellipse in its rectangle, such as a face in a round frame.</summary>
    [Setting]
    public bool Round
    {
        get;
        set => ChangeLook(ref field, value);
    }

    private Sprite? Shown => Sprite ?? (Solid ? Sprite.White : null);

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
            return;

        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = Sprite.Size;
    }

    protected override void Draw(DrawList list, Color tint)
    {
        if (Shown is not { } sprite || Color.A <= 0f)
            return;

        var rect = RectTransform.Rect;
        var sliced = sprite.Border != default;
        if (Type == ImageType.Tiled)
            list.DrawTiled(sprite, Transform.LocalToWorld, rect, Color * tint, Material, PixelScale);
        else if (sliced && !Round && Type is ImageType.Auto or ImageType.Sliced)
            list.DrawSliced(sprite, Transform.LocalToWorld, rect, Color * tint, Material, PixelScale);
        else if (sliced && Type == ImageType.Filled && FillMethod != FillMethod.Radial)
            DrawSlicedFill(list, sprite, tint);
        else if (IsPlainQuad())
            DrawPlainQuad(list, sprite, tint);
        else
            base.Draw(list, tint);
    }

    // Sliced, tiled and plain pictures lie inside the rectangle, and are drawn without a mesh, which is not made here.
    internal override Rect? DrawnArea =>
        Shown is null ? null
        : IsPlainQuad() ? RectTransform.Rect
        : base.DrawnArea;

    /// <summary>
    /// Whether the mesh would be the one quad of the rectangle: that is drawn straight from it, since a screen holds
    /// hundreds of plain pictures and a mesh kept for each is a good part of its size.
    /// </summary>
    private bool IsPlainQuad()
    {
        if (Round || (Type == ImageType.Filled && FillAmount < 1f) || !MeshIsPlainFor(GetType()))
            return false;
        foreach (var component in GameObject.Components)
        {
            if (component is VertexEffect { IsActiveAndEnabled: true })
                return false;
        }
        return true;
    }

    /// <summary>The quad that <see cref="Populate"/> makes for a plain picture.</summary>
    private void DrawPlainQuad(DrawList list, Sprite sprite, Color tint)
    {
        var rect = FittedRect(sprite);
        var uv = QuadMesh.WholePicture;
        ReadOnlySpan<Vertex> quad =
        [
            new(rect.Min, Color, uv.Min),
            new(new(rect.XMin, rect.YMax), Color, new(uv.XMin, uv.YMax)),
            new(rect.Max, Color, uv.Max),
            new(new(rect.XMax, rect.YMin), Color, new(uv.XMax, uv.YMin)),
        ];
        list.DrawQuads(sprite.Texture, Transform.LocalToWorld, quad, tint, Material);
    }

    /// <summary>Whether a class of image fills its mesh as the image does.</summary>
    private static bool MeshIsPlainFor(Type type)
    {
        if (type == typeof(Image))
            return true;
        lock (PlainMeshes)
        {
            if (!PlainMeshes.TryGetValue(type, out var plain))
            {
                const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic;
                plain = PlainMeshes[type] =
                    type.GetMethod(nameof(Populate), Own)?.DeclaringType == typeof(Image)
                    && type.GetMethod(nameof(OnMeshBuilt), Own)?.DeclaringType == typeof(Graphic);
            }
            return plain;
        }
    }

    private Rect FittedRect(Sprite sprite)
    {
        var rect = RectTransform.Rect;
        if (!PreserveAspect)
            return rect;

        // A rectangle squeezed past nothing shows nothing, rather than the picture turned over.
        var size = sprite.Size * MathF.Max(0, MathF.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y));
        return Rect.FromCenter(rect.Center, size);
    }

    protected override void Populate(QuadMesh mesh)
    {
        if (Shown is not { } sprite)
            return;

        var rect = FittedRect(sprite);
        if (Round)
            AddDisc(mesh, sprite.Texture, rect);
        else if (Type != ImageType.Filled || FillAmount >= 1f)
            mesh.Add(sprite.Texture, rect, Color);
        else if (FillMethod == FillMethod.Radial)
            AddSector(mesh, sprite.Texture, rect);
        else if (FillAmount > 0f)
            mesh.Add(sprite.Texture, FilledPart(rect), Color, FilledPart(QuadMesh.WholePicture));
    }

    /// <summary>A bar with a border keeps both its ends as it grows.</summary>
    private void DrawSlicedFill(DrawList list, Sprite sprite, Color tint)
    {
        if (FillAmount > 0f)
            list.DrawSliced(
                sprite,
                Transform.LocalToWorld,
                FilledPart(RectTransform.Rect),
                Color * tint,
                Material,
                PixelScale
            );
    }

    private Rect FilledPart(Rect whole)
    {
        var size = whole.Size;
        size[FillMethod == FillMethod.Horizontal ? 0 : 1] *= FillAmount;
        return new Rect(FillReversed ? whole.Max - size : whole.Min, size);
    }

    /// <summary>One quad for each quarter: the centre, then three points on the rectangle's edge.</summary>
    private void AddSector(QuadMesh mesh, Texture texture, Rect rect)
    {
        Vertex At(Vector2 uv) => new(rect.Min + Vector2.Scale(rect.Size, uv), Color, uv);

        Vertex OnEdge(float degrees)
        {
            var direction = Vector2.Up.Rotated(FillReversed ? degrees : -degrees);
            var reach = MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
            return At((Vector2.One + direction / reach) / 2f);
        }

        var end = FillAmount * 360f;
        for (var start = 0f; start < end; start += 90f)
        {
            var corner = OnEdge(MathF.Min(start + 45f, end));
            mesh.Add(texture, [At(Vector2.One / 2f), OnEdge(start), corner, OnEdge(MathF.Min(start + 90f, end))]);
        }
    }

    /// <summary>A fan of quads from the centre, each reaching three points of the ellipse.</summary>
    private void AddDisc(QuadMesh mesh, Texture texture, Rect rect)
    {
        const int Quads = 16;
        Vertex At(Vector2 uv) => new(rect.Min + Vector2.Scale(rect.Size, uv), Color, uv);
        Vertex OnRim(int step) => At((Vector2.One + Vector2.Up.Rotated(-step * 180f / Quads)) / 2f);

        for (var quad = 0; quad < Quads; quad++)
            mesh.Add(texture, [At(Vector2.One / 2f), OnRim(2 * quad), OnRim(2 * quad + 1), OnRim(2 * quad + 2)]);
    }
}
