using SkiaSharp;

namespace Lanternmarch.Engine;

internal sealed class SvgTexture : VectorTexture
{
    private readonly Lazy<SKPicture> _picture;

    public SvgTexture(string name, string file, Vector2 size)
        : base(name, size)
    {
        _picture = new Lazy<SKPicture>(() => Parse(file));
    }

    /// <summary>Parses the file on a worker thread, ahead of the frame that first draws it.</summary>
    public void Prefetch() => Task.Run(() => _picture.Value).ContinueWith(parse => _ = parse.Exception);

    /// <exception cref="ContentException">The file cannot be drawn.</exception>
    public void Validate() => _ = _picture.Value;

    internal override void Paint(SKCanvas canvas) => canvas.DrawPicture(_picture.Value);

    private SKPicture Parse(string file)
    {
        try
        {
            return SvgDrawing.FromFile(file, SKRect.Create(Size.X, Size.Y));
        }
        catch (Exception error)
        {
            throw new ContentException(file, (error as System.Xml.XmlException)?.LineNumber ?? 0, error.Message);
        }
    }
}
