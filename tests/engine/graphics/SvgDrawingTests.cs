/*
 * Compares two routes from SVG to picture: each body is wrapped in a document on disk, loaded once
 * by SvgDrawing and once by the Svg.Skia library, and both pictures are painted onto equal bitmaps
 * by Pixels. The library's result is the reference, so no expected images are stored. A further
 * test reads a drawing from text and checks its bounds.
 */
using SkiaSharp;
using Svg.Skia;

namespace Lanternmarch.Engine.Tests.Graphics;

/// <summary>Our recording of a drawing paints what the drawing library's own conversion paints, pixel for pixel.</summary>
public sealed class SvgDrawingTests : IDisposable
{
    /// <summary>
    /// Referred to by the case with an image element. It is written beside the drawing because that
    /// case names it by a relative path, which has to resolve against the drawing's folder.
    /// </summary>
    private const string Inner = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><circle cx="20" cy="20" r="18" fill="#3a7"/></svg>
        """;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The cases cover strokes, gradients, group opacity with dashes, nested documents with
    /// clipping, and references to another file or to an element defined later.
    /// </summary>
    [Theory]
    [InlineData("""<rect x="5" y="5" width="90" height="90" rx="12" fill="#c83" stroke="#301" stroke-width="4"/>""")]
    [InlineData(
        """
            <defs><linearGradient id="a" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#fd4"/><stop offset="1" stop-color="#a30"/></linearGradient>
            <radialGradient id="b" cx="0.4" cy="0.3" r="0.7"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#527" stop-opacity="0.5"/></radialGradient></defs>
            <path d="M10 90 C 10 10, 90 10, 90 90 Z" fill="url(#a)" stroke="url(#a)" stroke-width="3"/>
            <ellipse cx="50" cy="40" rx="30" ry="20" fill="url(#b)"/>
            """
    )]
    [InlineData(
        """
            <g opacity="0.6" transform="rotate(20 50 50) scale(0.9)"><rect x="20" y="20" width="60" height="60" fill="#25a"/>
            <polyline points="10,80 50,10 90,80" fill="none" stroke="#fe0" stroke-width="6" stroke-dasharray="8 4" stroke-linecap="round"/></g>
            """
    )]
    [InlineData(
        """
            <svg x="10" y="10" width="50" height="50" viewBox="0 0 10 10"><circle cx="5" cy="5" r="7" fill="#e33"/></svg>
            <line x1="0" y1="100" x2="100" y2="0" stroke="#000" stroke-width="2" vector-effect="non-scaling-stroke" transform="scale(0.5 1)"/>
            """
    )]
    [InlineData(
        """<image href="inner.svg" x="30" y="30" width="40" height="40"/><use href="#c" x="20"/><circle id="c" cx="10" cy="10" r="8" fill="#90c"/>"""
    )]
    public void A_drawing_paints_as_the_library_paints_it(string body)
    {
        File.WriteAllText(Path.Combine(_folder.FullName, "inner.svg"), Inner);
        var file = Path.Combine(_folder.FullName, "drawing.svg");
        File.WriteAllText(
            file,
            $"""<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="100" height="100">{body}</svg>"""
        );
        var bounds = SKRect.Create(100, 100);

        using var ours = SvgDrawing.FromFile(file, bounds);
        using var library = new SKSvg();
        var theirs = library.Load(file)!;

        var painted = Pixels(ours);
        Assert.Equal(Pixels(theirs), painted);
        // Two blank pictures would also be equal, so at least one pixel must have been painted.
        Assert.Contains(painted, pixel => pixel != 0);
    }

    /// <summary>
    /// No bounds are passed here, so the picture's 30 by 20 has to come from the document's own
    /// width and height.
    /// </summary>
    [Fact]
    public void A_drawing_from_text_keeps_the_document_bounds()
    {
        using var picture = SvgDrawing.FromText(
            """<svg xmlns="http://www.w3.org/2000/svg" width="30" height="20"><rect width="30" height="20" fill="#fff"/></svg>"""
        );

        Assert.Equal(SKRect.Create(30, 20), picture.CullRect);
    }

    private static uint[] Pixels(SKPicture picture)
    {
        using var bitmap = new SKBitmap(100, 100, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.DrawPicture(picture);
        }
        // Reads the four bytes of a pixel as one number, giving 10,000 values in which 0 is an
        // untouched, transparent pixel.
        return System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray();
    }
}
