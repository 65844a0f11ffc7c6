/*
 * Packs pictures onto a page in horizontal shelves, maps picture coordinates to page coordinates
 * and rasterises the pixels. Atlas calls TryPlace with a size that includes the margin and hands
 * out an AtlasRegion at once, while the matching AtlasUpload is painted later, on a flush, where
 * several may run in parallel. Room on a page is never given back, as shelves are only added and
 * filled.
 */
using SkiaSharp;

namespace Lanternmarch.Engine;

/// <summary>One texture of the graphics device, filled shelf by shelf.</summary>
internal sealed class AtlasPage(int width, int height, bool isTarget = false)
{
    private const int ShelfStep = 8;

    private readonly List<(int Y, int Height, int Filled)> _shelves = [];
    private int _shelvedHeight;

    public int Width { get; } = width;
    public int Height { get; } = height;
    public bool IsTarget { get; } = isTarget;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        // Rounds up to a multiple of 8, so 21 gives 24 and pictures of similar height share a
        // shelf. The cap lets a page made exactly 1001 high still take its one picture, which
        // would otherwise need 1008.
        var shelfHeight = Math.Min(Height, (height + ShelfStep - 1) / ShelfStep * ShelfStep);
        var best = -1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            var fits = shelf.Height >= height && shelf.Filled + width <= Width;
            if (fits && (best < 0 || shelf.Height < _shelves[best].Height))
                best = i;
        }

        // A height of 20 needs a shelf of 24, so one above 36 counts as wasteful and a new shelf
        // is opened. If the page has no height left for that, the wasteful shelf is used after
        // all.
        var wasteful = best < 0 || _shelves[best].Height > shelfHeight * 3 / 2;
        if (wasteful && _shelvedHeight + shelfHeight <= Height)
        {
            best = _shelves.Count;
            _shelves.Add((_shelvedHeight, shelfHeight, 0));
            _shelvedHeight += shelfHeight;
        }
        if (best < 0)
        {
            (x, y) = (0, 0);
            return false;
        }

        (x, y) = (_shelves[best].Filled, _shelves[best].Y);
        _shelves[best] = _shelves[best] with { Filled = x + width };
        return true;
    }
}

/// <summary>Where a picture lies on a page: page coordinate = origin + picture coordinate x extent.</summary>
internal sealed class AtlasRegion(AtlasPage page, Rect texels)
{
    public readonly AtlasPage Page = page;
    public readonly float OriginU = texels.X / page.Width;
    /// <summary>
    /// The origin is the lower edge and the extent is negative, because picture coordinates run y
    /// up and texels y down.
    /// </summary>
    public readonly float OriginV = (texels.Y + texels.Height) / page.Height;
    public readonly float ExtentU = texels.Width / page.Width;
    public readonly float ExtentV = -texels.Height / page.Height;
}

/// <summary>A rectangle of a page that is waiting for its pixels. It includes a margin of one texel.</summary>
internal sealed record AtlasUpload(AtlasPage Page, SKRectI Area, TextureVariant Variant, Action<SKCanvas> Paint)
{
    /// <summary>Premultiplied RGBA.</summary>
    public SKBitmap Rasterise()
    {
        var bitmap = new SKBitmap(Area.Width, Area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(1, 1);
            Paint(canvas);
        }
        var bytes = bitmap.GetPixelSpan();
        if (Variant != TextureVariant.Plain)
            Recolor(bytes);
        RepeatEdges(System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bytes));
        return bitmap;
    }

    private void Recolor(Span<byte> bytes)
    {
        for (var i = 0; i < bytes.Length; i += 4)
        {
            // The weights add up to 256, so white stays 255 after the shift.
            var luminance = (77 * bytes[i] + 150 * bytes[i + 1] + 29 * bytes[i + 2]) >> 8;
            // Outside Grey, colour takes the value of alpha, which is premultiplied white, ready
            // for a tint.
            bytes.Slice(i, 3).Fill(Variant == TextureVariant.Grey ? (byte)luminance : bytes[i + 3]);
        }
    }

    // Filtering reads half a texel beyond the picture; it must find the picture's own edge there.
    private void RepeatEdges(Span<uint> pixels)
    {
        var width = Area.Width;
        for (var row = 0; row < pixels.Length; row += width)
        {
            pixels[row] = pixels[row + 1];
            pixels[row + width - 1] = pixels[row + width - 2];
        }
        // Rows come after the sides, so the copies bring the corners along.
        pixels.Slice(width, width).CopyTo(pixels);
        pixels[^(2 * width)..^width].CopyTo(pixels[^width..]);
    }
}
