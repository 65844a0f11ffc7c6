/*
 * Draws one sprite at its object's transform as a plain quad, sliced, tiled or cut to a sector.
 * Every setting that alters the extent calls BoundsChanged, while the colour does not, as it
 * leaves LocalBounds alone. Draw picks the list's method by draw mode and then by the material's
 * sector angle. Sector vertices are built in one static array that all renderers share.
 */
namespace Lanternmarch.Engine;

public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
}

public sealed class SpriteRenderer : Renderer
{
    private const int SectorSteps = 32;

    /// <summary>
    /// The pivot and 33 rim points. Each call to Sector overwrites what the last one left here.
    /// </summary>
    private static readonly Vertex[] SectorScratch = new Vertex[SectorSteps + 2];
    /// <summary>
    /// Vertex 0 is the pivot: step 1 gives 0, 1, 2 and step 32 gives 0, 32, 33, the last vertex.
    /// </summary>
    private static readonly int[] SectorTriangles =
    [
        .. Enumerable.Range(1, SectorSteps).SelectMany(step => new[] { 0, step, step + 1 }),
    ];

    /// <summary>
    /// Kept bounds oblige each setter that changes LocalBounds to call BoundsChanged.
    /// </summary>
    public SpriteRenderer() => KeepsBounds = true;

    [Setting]
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    [Setting]
    public Color Color { get; set; } = Color.White;

    [Setting]
    public bool FlipX
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    [Setting]
    public bool FlipY
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    [Setting]
    public SpriteDrawMode DrawMode
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    /// <summary>In world units; used by the sliced and tiled modes.</summary>
    [Setting]
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    } = Vector2.One;

    /// <summary>
    /// Flipping mirrors the area about the pivot: x from -1 to 2 becomes -2 to 1. Empty without a
    /// sprite.
    /// </summary>
    public override Rect? LocalBounds
    {
        get
        {
            var area = Area;
            var x = FlipX ? -area.X - area.Width : area.X;
            var y = FlipY ? -area.Y - area.Height : area.Y;
            return new Rect(x, y, area.Width, area.Height);
        }
    }

    private Rect Area =>
        Sprite is null ? default
        : DrawMode == SpriteDrawMode.Simple ? Sprite.Bounds
        : Sprite.RectAround(Sprite.Pivot, Size);

    public override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;
        var matrix = Transform.LocalToWorld;
        // The scale stands on the left, so it applies before the object's own transform and
        // mirrors about the local origin, as LocalBounds does.
        if (FlipX || FlipY)
            matrix = System.Numerics.Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * matrix;

        // Only the simple mode can become a sector. Without a material, or from a half angle of
        // 180 up, the whole quad is drawn.
        if (DrawMode == SpriteDrawMode.Sliced)
            list.DrawSliced(Sprite, matrix, Area, Color, SharedMaterial, 1 / Sprite.PixelsPerUnit);
        else if (DrawMode == SpriteDrawMode.Tiled)
            list.DrawTiled(Sprite, matrix, Area, Color, SharedMaterial, 1 / Sprite.PixelsPerUnit);
        else if (SharedMaterial?.SectorAngle is < 180 and var halfAngle)
            list.DrawMesh(Sprite.Texture, matrix, Sector(halfAngle), SectorTriangles, Color, SharedMaterial);
        else
            list.DrawSprite(Sprite, matrix, Sprite.Bounds, Color, SharedMaterial);
    }

    /// <summary>A fan from the pivot out to the picture's edges.</summary>
    private Vertex[] Sector(float halfAngle)
    {
        var area = Area;
        SectorScratch[0] = At(0, 0);
        for (var step = 0; step <= SectorSteps; step++)
        {
            // Runs from -halfAngle to +halfAngle about the x axis: for 90, step 0 is -90, step 16
            // is 0 and step 32 is 90.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(halfAngle * (2f * step / SectorSteps - 1)));
            // Distance along the ray to the side edge it faces. The floor keeps an upright ray
            // from dividing by zero; its huge reach then loses to reachY in the minimum below.
            var reachX = MathF.Abs(cos < 0 ? area.X : area.X + area.Width) / MathF.Max(MathF.Abs(cos), 1e-6f);
            var reachY = MathF.Abs(sin < 0 ? area.Y : area.Y + area.Height) / MathF.Max(MathF.Abs(sin), 1e-6f);
            var reach = MathF.Min(reachX, reachY);
            SectorScratch[step + 1] = At(cos * reach, sin * reach);
        }
        return SectorScratch;

        Vertex At(float x, float y) =>
            new(new Vector2(x, y), Color.White, new Vector2((x - area.X) / area.Width, (y - area.Y) / area.Height));
    }
}
