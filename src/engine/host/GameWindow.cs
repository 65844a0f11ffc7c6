/*
 * Opens the game's window and drives the game in it. Run pumps events, asks the pacer how many
 * frames are due, steps the game loop that often and then draws at most once. DrawFrame lets Stage
 * fill the one shared draw list, which the graphics device renders and presents. From construction
 * to Dispose the window is also the Application's desktop, serving the clipboard and links.
 */
using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lanternmarch.Engine;

/// <summary>The desktop window: runs the game loop in real time, feeds it input and shows its frames.</summary>
public sealed unsafe partial class GameWindow : IDesktop, IDisposable
{
    /// <summary>
    /// In the desktop's units, and 9 x 16 in shape like the size that SizeForDisplay picks.
    /// </summary>
    private const int MinWidth = 270;
    private const int MinHeight = 480;
    private const int IconSize = 128;

    // Leaves room for the title bar.
    private const float DisplayShare = 0.92f;

    // Pictures are rasterised anew only once the window has kept its size for a moment.
    private static readonly TimeSpan ResizeRest = TimeSpan.FromMilliseconds(150);

    private readonly SDL_Window* _window;
    private readonly GraphicsDevice _device;
    private readonly DrawList _list = new();
    /// <summary>
    /// A Stopwatch timestamp, set by FitScreen and compared with ResizeRest in DrawFrame.
    /// </summary>
    private long _resizedAt;
    /// <summary>
    /// Lags behind Screen.PixelDensity while the window is being resized.
    /// </summary>
    private float _pictureDensity;

    /// <param name="size">In the desktop's units. Null: as large as suits the display.</param>
    /// <exception cref="HostException">There is no display, or no renderer.</exception>
    public GameWindow(Vector2Int? size)
    {
        StartVideo();
        var wanted = size ?? SizeForDisplay();
        // Hidden at first, so that nothing shows until the renderer exists. With high pixel
        // density the window's size in pixels can differ from the size asked for here.
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        _window = SDL_CreateWindow(Application.ProductName, wanted.X, wanted.Y, Flags);
        if (_window is null)
            throw HostException.WithCause("The window cannot be opened");
        SDL_SetWindowMinimumSize(_window, MinWidth, MinHeight);
        _device = new GraphicsDevice(_window);
        _device.EnableVSync();
        SDL_ShowWindow(_window);
        FitScreen();
        // Taken over at once, after FitScreen has set it: DrawFrame would wait out ResizeRest
        // first, since FitScreen has just restarted that wait.
        _pictureDensity = Screen.PixelDensity;
        Atlas.Interactive = true;
        Application.Desktop = this;
        Application.SystemLocale = PreferredLocale() ?? Application.SystemLocale;
        Log.Info($"Drawing with {_device.Name} on {SDL_GetCurrentVideoDriver()}");
    }

    string IDesktop.Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Raised after each frame that reached the screen.</summary>
    public event Action? Presented;

    public void SetIcon(Sprite? icon)
    {
        if (icon?.Texture is not VectorTexture picture)
            return;
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // The axes are scaled separately, so the picture fills the square: one of 64 x 32 is
        // scaled by 2 and by 4.
        canvas.Scale(IconSize / picture.Size.X, IconSize / picture.Size.Y);
        Log.Guard(() => picture.Paint(canvas));
        // The surface borrows the bitmap's memory, so the bitmap must outlive it. SDL copies the
        // icon, which is why the surface can go straight afterwards.
        var surface = SDL_CreateSurfaceFrom(
            IconSize,
            IconSize,
            SDL_PIXELFORMAT_RGBA32,
            bitmap.GetPixels(),
            bitmap.RowBytes
        );
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Returns when the window is closed or the game quits.</summary>
    public void Run()
    {
        var pacer = new FramePacer();
        var last = Stopwatch.GetTimestamp();
        while (!Application.QuitRequested)
        {
            PumpEvents();
            var now = Stopwatch.GetTimestamp();
            var (frames, stall) = pacer.Advance(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            if (frames == 0)
            {
                // Nothing is due yet, so the thread sleeps instead of spinning; 0.004 seconds
                // become 4,000,000 nanoseconds.
                SDL_DelayNS((ulong)(pacer.SecondsToNextFrame * 1e9));
                continue;
            }

            // The first step alone takes the stall: with three frames due and a stall of 0.2, the
            // steps last FrameLength + 0.2, FrameLength and FrameLength. A quit inside one step
            // prevents the next.
            for (var frame = 0; frame < frames && !Application.QuitRequested; frame++)
                GameLoop.Step(Time.FrameLength + (frame == 0 ? stall : 0));
            SyncTextEntry();
            // ShouldDraw comes first, so the pacer is asked even while the window is minimised.
            // The game itself keeps stepping then.
            if (pacer.ShouldDraw(frames, Application.TargetFrameRate) && !IsMinimised)
                DrawFrame();
        }
    }

    public void Dispose()
    {
        // Unregistered before anything is destroyed. The device must go before the window that its
        // renderer draws to, and the video subsystem last.
        Application.Desktop = null;
        Atlas.Interactive = false;
        _device.Dispose();
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    void IDesktop.OpenUrl(Uri url)
    {
        if (!SDL_OpenURL(url.AbsoluteUri))
            Log.Warning($"The link {url} cannot be opened: {SDL_GetError()}");
    }

    private bool IsMinimised => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    private void DrawFrame()
    {
        // A resize 100 ms ago keeps the old density, one 200 ms ago takes the new one.
        if (Stopwatch.GetElapsedTime(_resizedAt) > ResizeRest)
            _pictureDensity = Screen.PixelDensity;
        Stage.Draw(_list, _pictureDensity);
        _device.Draw(_list);
        _device.Present();
        Presented?.Invoke();
    }

    private void FitScreen()
    {
        int width,
            height;
        // Pixels, not window units: at a density of 2, a window of 540 x 960 gives 1080 x 1920.
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        Screen.Fit(width, height);
        _resizedAt = Stopwatch.GetTimestamp();
    }

    private static void StartVideo()
    {
        // Has no full stop, because WithCause appends SDL's error and the stop.
        const string NoDisplay = "There is no display to open a window on: start the game from a desktop session";
        // Hints come before the initialisation that reads them. They let the click that focuses
        // the window reach the game too, leave drawing the composed text to the game, and keep the
        // screensaver working.
        SDL_SetHint(SDL_HINT_APP_NAME, Application.ProductName);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw HostException.WithCause(NoDisplay);

        // Without a display the library falls back to drivers that show nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new HostException(NoDisplay + ".");
    }

    private static Vector2Int SizeForDisplay()
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect usable;
        // A failed scale query gives 0, which Math.Max turns into 1. If the usable bounds are
        // unknown, this height stands unlimited; otherwise the display's height and width both cap
        // it.
        var height = Screen.MinHeight * Math.Max(1, SDL_GetDisplayContentScale(display));
        if (SDL_GetDisplayUsableBounds(display, &usable))
            height = Math.Min(
                height,
                Math.Min(usable.h * DisplayShare, usable.w * Screen.MinHeight / (float)Screen.Width)
            );

        // A whole number of 9 x 16 steps, so that the canvas fills the window exactly.
        var steps = (int)(height / 16);
        return new Vector2Int(steps * 9, steps * 16);
    }

    private static string? PreferredLocale()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return null;
        // The first entry is the most preferred one: "de" with "AT" gives "de-AT", and "de"
        // without a country stays "de".
        var language = PtrToStringUTF8(locales[0].language);
        return PtrToStringUTF8(locales[0].country) is { } country ? $"{language}-{country}" : language;
    }
}
