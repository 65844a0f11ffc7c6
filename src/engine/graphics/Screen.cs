namespace Lanternmarch.Engine;

/// <summary>
/// The portrait canvas that the game is drawn on. Screen positions are canvas pixels from its lower left corner,
/// whatever the size of the window; a window of another shape gets bars.
/// </summary>
public static class Screen
{
    public const int CanvasWidth = 720;
    public const int MinHeight = 1280;
    public const int MaxHeight = 1560;

    /// <summary>Raised when the canvas's height has changed.</summary>
    public static event Action? Resized;

    public static int Width => CanvasWidth;
    public static int Height { get; private set; } = MinHeight;
    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2;
    public static Rect Rect => new(0, 0, Width, Height);

    /// <summary>Window pixels for each canvas pixel.</summary>
    public static float PixelDensity { get; private set; } = 1;

    /// <summary>Where the canvas lies in the window.</summary>
    internal static DeviceRect Viewport { get; private set; } = new(0, 0, CanvasWidth, MinHeight);

    /// <summary>Fits the canvas into a window of this many pixels.</summary>
    public static void Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return;
        var height = Math.Clamp((int)((long)CanvasWidth * windowHeight / windowWidth), MinHeight, MaxHeight);
        PixelDensity = MathF.Min((float)windowWidth / CanvasWidth, (float)windowHeight / height);
        var pixelsWide = (int)MathF.Round(CanvasWidth * PixelDensity);
        var pixelsHigh = (int)MathF.Round(height * PixelDensity);
        var left = (windowWidth - pixelsWide) / 2;
        var top = (windowHeight - pixelsHigh) / 2;
        Viewport = new DeviceRect(left, top, left + pixelsWide, top + pixelsHigh);
        if (height == Height)
            return;
        Height = height;
        Resized?.Invoke();
    }

    /// <summary>From window pixels, y down, to a screen position. The bars lie outside <see cref="Rect"/>.</summary>
    public static Vector2 FromWindow(Vector2 pixel) =>
        new((pixel.X - Viewport.Left) / PixelDensity, Height - (pixel.Y - Viewport.Top) / PixelDensity);

    public static Vector2 ToWindow(Vector2 position) =>
        new(Viewport.Left + position.X * PixelDensity, Viewport.Top + (Height - position.Y) * PixelDensity);
}
