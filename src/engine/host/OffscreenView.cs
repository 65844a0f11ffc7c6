using Lanternmarch.Engine.Services;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lanternmarch.Engine;

/// <summary>Draws frames with the real renderer and no display, for screenshots and measurements. One at a time.</summary>
public sealed unsafe class OffscreenView : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly GraphicsDevice _device;

    /// <summary>Also fits the <see cref="Screen"/> to this many pixels.</summary>
    /// <exception cref="HostException">There is no renderer.</exception>
    public OffscreenView(int width = Screen.CanvasWidth, int height = Screen.MinHeight)
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw HostException.WithCause("Drawing without a display is not available");
        _window = SDL_CreateWindow(Application.ProductName, width, height, 0);
        if (_window is null)
            throw HostException.WithCause("The offscreen window cannot be made");
        _device = new GraphicsDevice(_window);
        Screen.Fit(width, height);
    }

    public string RendererName => _device.Name;

    /// <summary>The frame that was drawn last.</summary>
    public DrawList List { get; } = new();

    /// <summary>Draws the game as it stands.</summary>
    public void Draw()
    {
        Stage.Draw(List);
        Resubmit();
    }

    /// <summary>Sends the last frame's batches again, and waits until the renderer has done them.</summary>
    public void Resubmit()
    {
        _device.Draw(List);
        _device.Read(new DeviceRect(0, 0, 1, 1)).Dispose();
    }

    /// <summary>Draws the game as it stands and returns the window's pixels, bars included.</summary>
    public SKBitmap Capture()
    {
        Draw();
        int width,
            height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        return _device.Read(new DeviceRect(0, 0, width, height));
    }

    public void SaveScreenshot(string file)
    {
        const int FastCompression = 2;
        using var bitmap = Capture();
        using var pixels = bitmap.PeekPixels();
        // Encoded in memory first: a write that fails inside the encoder's own callback, as on a full disk, would end
        // the process instead of failing the one picture.
        using var png =
            pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, FastCompression))
            ?? throw new IOException($"{file} cannot be encoded");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        try
        {
            File.WriteAllBytes(file, png.AsSpan());
        }
        catch (Exception exception) when (SafeFile.IsPastSizeLimit(exception))
        {
            throw new IOException($"{file} would grow past the file size that this system allows", exception);
        }
    }

    public void Dispose()
    {
        _device.Dispose();
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
