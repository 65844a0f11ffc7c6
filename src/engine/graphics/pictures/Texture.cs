namespace Lanternmarch.Engine;

/// <summary>A picture. Texture coordinates run from 0 to 1 over it, y up; where its pixels live is hidden.</summary>
public abstract class Texture(string name, Vector2 size)
{
    public static Texture White { get; } = new PixelTexture("White", 4, 4, Color.White);

    public string Name { get; } = name;

    /// <summary>In picture pixels, whatever the resolution it is rasterised at.</summary>
    public Vector2 Size { get; } = size;

    public int Width => (int)MathF.Round(Size.X);
    public int Height => (int)MathF.Round(Size.Y);

    /// <summary>Whether rows of texels should be lined up with the window's pixels when drawn at natural size.</summary>
    internal virtual bool SnapsToPixels => false;

    /// <param name="zoom">Canvas pixels on screen for each picture pixel.</param>
    internal abstract AtlasRegion Resolve(TextureVariant variant, float zoom);

    public override string ToString() => Name;
}

internal enum TextureVariant
{
    Plain,
    Grey,

    /// <summary>White in the picture's shape; tinted and laid over it for a flash.</summary>
    Silhouette,
}
