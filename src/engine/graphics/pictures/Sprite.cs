namespace Lanternmarch.Engine;

/// <summary>A picture with the point it is held by and, for frames and panels, the border that does not stretch.</summary>
[AssetFile("art", ".svg")]
public sealed class Sprite(Texture texture, Vector2 pivot, Insets border = default) : EngineObject
{
    public const float PixelsPerUnit = 100;

    public Sprite(Texture texture)
        : this(texture, new Vector2(0.5f, 0.5f)) { }

    public static Sprite White { get; } = new(Texture.White);

    public override string Name { get; set; } = texture.Name;
    public Texture Texture { get; } = texture;

    /// <summary>In picture pixels.</summary>
    public Vector2 Size => Texture.Size;

    /// <summary>From (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public Vector2 Pivot { get; } = pivot;

    /// <summary>The nine-slice border, in picture pixels.</summary>
    public Insets Border { get; } = border;

    /// <summary>In world units around the pivot.</summary>
    public Rect Bounds { get; } = RectAround(pivot, texture.Size / PixelsPerUnit);

    /// <summary>The texture coordinates of the upper left, upper right, lower left and lower right corner.</summary>
    public Vector2[] Uv { get; } = [new(0, 1), new(1, 1), new(0, 0), new(1, 0)];

    internal static Sprite Load(string file) => SpriteFile.Read(file);

    internal static Rect RectAround(Vector2 pivot, Vector2 size) =>
        new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
}
