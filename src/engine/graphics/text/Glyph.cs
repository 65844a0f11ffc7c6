using SkiaSharp;

namespace Lanternmarch.Engine;

/// <summary>One character at one size: a white picture, drawn as a quad over <see cref="Bounds"/>.</summary>
public sealed class Glyph : VectorTexture
{
    /// <summary>Clear pixels around the ink on each side of the quad, so that smoothed edges are not cut.</summary>
    public const float Margin = 2;

    private readonly GlyphShape _shape;
    private readonly float _scale;
    private readonly float _outline;

    private Glyph(GlyphShape shape, float scale, float outline, Rect bounds)
        : base("Glyph", new Vector2(bounds.Width, bounds.Height))
    {
        _shape = shape;
        _scale = scale;
        _outline = outline;
        Bounds = bounds;
        Advance = shape.Advance * scale;
    }

    /// <summary>How far the pen moves to the right.</summary>
    public float Advance { get; }

    /// <summary>The quad, measured from the pen on the baseline, y up.</summary>
    public Rect Bounds { get; }

    /// <summary>True for spaces, which need no quad.</summary>
    public bool IsBlank => _shape.Ink.IsEmpty;

    internal override bool SnapsToPixels => true;
    internal override float AlignedRow => Bounds.Y + Bounds.Height;

    internal static Glyph Create(GlyphShape shape, int size, float outline)
    {
        var scale = Math.Max(size, 1) / GlyphShape.Size;
        var ink = shape.Ink;
        var grow = Margin + outline;
        var bounds = new Rect(
            ink.Left * scale - grow,
            -ink.Bottom * scale - grow,
            ink.Width * scale + 2 * grow,
            ink.Height * scale + 2 * grow
        );
        return new Glyph(shape, scale, outline, bounds);
    }

    internal override void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Translate(-Bounds.X, AlignedRow);
        canvas.Scale(_scale);
        canvas.DrawPath(_shape.Path, paint);
        if (_outline <= 0)
            return;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeWidth = 2 * _outline / _scale;
        canvas.DrawPath(_shape.Path, paint);
    }
}

/// <summary>A character's unhinted contour at a reference size, y down. Every size is scaled from it.</summary>
internal sealed record GlyphShape(SKPath Path, SKRect Ink, float Advance, bool Exists)
{
    public const float Size = 128;

    public static GlyphShape Read(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face, Size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        var id = font.GetGlyph(codePoint);
        var path = font.GetGlyphPath(id) ?? new SKPath();
        return new GlyphShape(path, path.Bounds, font.MeasureText([id]), Exists: id != 0);
    }
}
