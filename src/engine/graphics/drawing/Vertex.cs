namespace Lanternmarch.Engine;

/// <summary>A corner of a mesh. <see cref="Uv"/> runs from 0 to 1 over the picture, y up.</summary>
public struct Vertex(Vector2 position, Color color, Vector2 uv)
{
    public Vector2 Position = position;
    public Color Color = color;
    public Vector2 Uv = uv;
}

/// <summary>A corner as the device takes it: window pixels with y down, premultiplied colour, page coordinates.</summary>
internal readonly record struct DeviceVertex(float X, float Y, DeviceColor Color, float U, float V);

/// <summary>Premultiplied. Light that is added has an alpha of 0, so it needs no blend mode or batch of its own.</summary>
internal readonly record struct DeviceColor(float R, float G, float B, float A);

/// <summary>In window pixels, y down.</summary>
internal readonly record struct DeviceRect(int Left, int Top, int Right, int Bottom)
{
    public int Width => Math.Max(0, Right - Left);
    public int Height => Math.Max(0, Bottom - Top);
}

/// <summary>One draw call. Its indices count from its first vertex.</summary>
internal readonly record struct DrawBatch(AtlasPage Page, DeviceRect Clip, int FirstVertex, int FirstIndex);
