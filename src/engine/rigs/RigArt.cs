using System.Xml.Linq;
using SkiaSharp;

namespace Lanternmarch.Engine;

/// <summary>A piece's picture and where it lies at rest, in picture pixels from the feet, y up.</summary>
internal sealed record RigCutout(Sprite Sprite, Rect Area)
{
    /// <summary>Paints onto a canvas whose origin is at the feet, y down.</summary>
    public void Paint(SKCanvas canvas)
    {
        canvas.Translate(Area.X, -Area.YMax);
        ((VectorTexture)Sprite.Texture).Paint(canvas);
    }
}

/// <summary>Cuts a rig's drawing into pieces, when it is first shown: game logic never waits for it.</summary>
internal sealed class RigArt
{
    // Glows and hidden props may stick out of the view box by this many pixels.
    private const float Overhang = 40;
    private const float MeasuringScale = 0.5f;

    /// <summary>The clear rim round a cutout's ink, in picture pixels.</summary>
    public const float Rim = 1 / MeasuringScale;

    private readonly string _file;
    private readonly Lazy<RigCutout?[]> _cutouts;
    private readonly Task? _prefetch;
    private bool _failed;

    public RigArt(string file, XElement svg, Rect viewBox)
    {
        _file = file;
        ViewBox = viewBox;
        _cutouts = new(() => Cut(svg));
        if (Atlas.Interactive)
            _prefetch = Task.Run(() => _cutouts.Value).ContinueWith(cut => _ = cut.Exception);
    }

    public Rect ViewBox { get; }

    /// <summary>One for each piece; null for a piece that draws nothing.</summary>
    /// <exception cref="ContentException">The file cannot be drawn.</exception>
    public RigCutout?[] Cutouts => _cutouts.Value;

    /// <summary>Empty for the few frames that a worker needs to cut them, and for a broken drawing, which is logged once.</summary>
    public RigCutout?[] ReadyCutouts()
    {
        if (_failed || _prefetch is { IsCompleted: false })
            return [];
        try
        {
            return Cutouts;
        }
        catch (ContentException fault)
        {
            _failed = true;
            Log.Error(fault.Message);
            return [];
        }
    }

    /// <summary>Lays the pieces out in a column of cells, so that the document is parsed only once.</summary>
    private RigCutout?[] Cut(XElement svg)
    {
        var cell = ViewBox.Grown(Overhang);
        var groups = svg.Elements(svg.Name.Namespace + "g").ToArray();
        for (var index = 0; index < groups.Length; index++)
        {
            var shift = FormattableString.Invariant($"translate({-cell.X} {cell.YMax + index * cell.Height})");
            groups[index].SetAttributeValue("transform", $"{shift} {(string?)groups[index].Attribute("transform")}");
            groups[index].SetAttributeValue("opacity", null);
        }
        svg.SetAttributeValue("viewBox", null);
        svg.SetAttributeValue("width", cell.Width);
        svg.SetAttributeValue("height", cell.Height * groups.Length);

        var column = Parse(svg);
        svg.RemoveAll();
        return [.. groups.Select((_, index) => CutOut(column, cell, index))];
    }

    private SKPicture Parse(XElement svg)
    {
        try
        {
            return SvgDrawing.FromText(svg.ToString());
        }
        catch (Exception error)
        {
            throw new ContentException(_file, 0, error.Message);
        }
    }

    private RigCutout? CutOut(SKPicture column, Rect cell, int index)
    {
        var top = index * cell.Height;
        if (MeasureInk(column, top, cell.Size) is not { } ink)
            return null;

        var texture = new PaintedTexture(
            Path.GetFileNameWithoutExtension(_file),
            ink.Size,
            canvas =>
            {
                canvas.ClipRect(SKRect.Create(ink.Width, ink.Height));
                canvas.DrawPicture(column, -ink.X, -top - ink.Y);
            }
        );
        return new RigCutout(
            new Sprite(texture),
            new Rect(cell.X + ink.X, cell.YMax - ink.YMax, ink.Width, ink.Height)
        );
    }

    /// <summary>The painted part of a cell, y down, with a clear rim that keeps turned edges smooth.</summary>
    private static Rect? MeasureInk(SKPicture column, float top, Vector2 size)
    {
        var (width, height) = ((int)(size.X * MeasuringScale), (int)(size.Y * MeasuringScale));
        using var mask = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(mask);
        canvas.Clear();
        canvas.Scale(MeasuringScale);
        canvas.DrawPicture(column, 0, -top);

        Rect? ink = null;
        for (var y = 0; y < height; y++)
        {
            var row = mask.GetPixelSpan().Slice(y * mask.RowBytes, width);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first))
                continue;
            var run = new Rect(first, y, row.LastIndexOfAnyExcept((byte)0) + 1 - first, 1);
            ink = ink?.Union(run) ?? run;
        }
        return ink?.Grown(Rim * MeasuringScale) is { } found
            ? new Rect(found.Min / MeasuringScale, found.Size / MeasuringScale)
            : null;
    }
}

internal sealed class PaintedTexture(string name, Vector2 size, Action<SKCanvas> paint) : VectorTexture(name, size)
{
    internal override void Paint(SKCanvas canvas) => paint(canvas);
}
