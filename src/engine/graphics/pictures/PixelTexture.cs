/*
 * Holds a block of one colour and reserves atlas room for it when a variant is first resolved.
 * Resolve keeps one region per variant for the atlas's current generation, and Paint supplies the
 * pixels later, when the atlas flushes.
 */
using SkiaSharp;

namespace Lanternmarch.Engine;

/// <summary>A picture made in code, of one colour, such as <see cref="Texture.White"/>.</summary>
public sealed class PixelTexture : Texture
{
    private readonly SKColor[] _pixels;
    private readonly AtlasRegion?[] _regions = new AtlasRegion?[3];
    private int _generation;

    public PixelTexture(string name, int width, int height, Color fill)
        : base(name, new Vector2(width, height))
    {
        _pixels = new SKColor[width * height];
        Array.Fill(_pixels, ToPixel(fill));
    }

    internal override AtlasRegion Resolve(TextureVariant variant, float zoom)
    {
        // Regions kept from before an Atlas.Clear point to retired pages, so they are dropped and
        // reserved anew. Zoom plays no part, as the pixels have a fixed size.
        if (_generation != Atlas.Generation)
        {
            Array.Clear(_regions);
            _generation = Atlas.Generation;
        }
        return _regions[(int)variant] ??= Atlas.Reserve(Width, Height, new Rect(0, 0, Width, Height), variant, Paint);
    }

    /// <summary>
    /// Only reads the shared pixels, since variants may be painted in parallel.
    /// </summary>
    private void Paint(SKCanvas canvas)
    {
        using var bitmap = new SKBitmap(Width, Height) { Pixels = _pixels };
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    }

    private static SKColor ToPixel(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
