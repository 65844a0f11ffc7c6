using SkiaSharp;

namespace Lanternmarch.Engine;

/// <summary>
/// Hands out room on shared pages. Reserving room paints nothing: the device has all of a frame's new pictures painted
/// in parallel before it draws, so code that never draws needs neither a display nor the rasteriser.
/// </summary>
internal static class Atlas
{
    private const int PageWidth = 4096;
    private const int PageHeight = 2048;

    // Backdrops get a page to themselves, which keeps the shared pages for the many small things drawn together.
    private const int LargestSharedSide = 900;
    private const long BudgetBytes = 160L << 20;

    private static readonly List<AtlasPage> Pages = [];
    private static readonly List<AtlasUpload> Uploads = [];
    private static long _bytes;
    private static long _budget = BudgetBytes;
    private static int _clearedAtFrame;

    public static List<AtlasPage> Retired { get; } = [];
    public static OrderedDictionary<AtlasPage, DrawList> Redraws { get; } = [];

    /// <summary>Regions of an earlier generation are void.</summary>
    public static int Generation { get; private set; } = 1;

    public static int Frame { get; private set; } = 2;

    /// <summary>Texels for each canvas pixel.</summary>
    public static float Density { get; private set; } = 1;

    /// <summary>True while a person watches frame after frame: smoothness then comes before sharpness.</summary>
    public static bool Interactive { get; set; }

    public static void BeginFrame(float density)
    {
        Frame++;
        if (density == Density && _bytes <= _budget)
            return;

        // If a single frame needs more than the budget, starting over every frame would not help.
        var thrashing = density == Density && Frame - _clearedAtFrame <= 1;
        _budget = thrashing ? _bytes * 2 : BudgetBytes;
        Density = density;
        if (!thrashing)
            Clear();
    }

    /// <summary>Forgets every picture; those still in use are painted again when next drawn.</summary>
    public static void Clear()
    {
        Retired.AddRange(Pages);
        Pages.Clear();
        Uploads.Clear();
        _bytes = 0;
        _clearedAtFrame = Frame;
        Generation++;
    }

    /// <param name="used">The part of the room, y down, that the picture's coordinates 0 to 1 cover.</param>
    public static AtlasRegion Reserve(int width, int height, Rect used, TextureVariant variant, Action<SKCanvas> paint)
    {
        var (page, area) = Place(width + 2, height + 2);
        var upload = new AtlasUpload(page, area, variant, paint);
        Uploads.Add(upload);
        var texels = new Rect(area.Left + 1 + used.X, area.Top + 1 + used.Y, used.Width, used.Height);
        return new AtlasRegion(page, texels);
    }

    public static void Redraw(AtlasPage target, DrawList content) => Redraws[target] = content;

    /// <summary>Paints what was reserved since the last call. A picture that fails is logged and left blank.</summary>
    public static void Flush(Action<AtlasUpload, SKBitmap> store)
    {
        if (Uploads.Count > 0)
            PaintUploads(store);
    }

    private static void PaintUploads(Action<AtlasUpload, SKBitmap> store)
    {
        var uploads = Uploads.ToArray();
        Uploads.Clear();
        var results = new (SKBitmap Pixels, string? Fault)[uploads.Length];
        Parallel.For(0, uploads.Length, i => results[i] = TryRasterise(uploads[i]));
        for (var i = 0; i < uploads.Length; i++)
        {
            using var pixels = results[i].Pixels;
            store(uploads[i], pixels);
            if (results[i].Fault is { } fault)
                Log.Error(fault);
        }
    }

    private static (SKBitmap, string?) TryRasterise(AtlasUpload upload)
    {
        try
        {
            return (upload.Rasterise(), null);
        }
        catch (ContentException error)
        {
            return ((upload with { Paint = _ => { } }).Rasterise(), error.Message);
        }
    }

    private static (AtlasPage, SKRectI) Place(int width, int height)
    {
        var shared = Math.Max(width, height) <= LargestSharedSide;
        int x,
            y;
        foreach (var page in Pages)
        {
            if (shared && page.Width == PageWidth && page.TryPlace(width, height, out x, out y))
                return (page, SKRectI.Create(x, y, width, height));
        }

        var added = shared ? new AtlasPage(PageWidth, PageHeight) : new AtlasPage(width, height);
        Pages.Add(added);
        _bytes += 4L * added.Width * added.Height;
        added.TryPlace(width, height, out x, out y);
        return (added, SKRectI.Create(x, y, width, height));
    }
}
