/*
 * Turns draw lists into SDL render calls and mirrors the atlas's pages as textures of one
 * renderer. Draw first brings the textures up to date from the queues that the static Atlas holds,
 * emptying them as it goes, and then draws the window's batches and the bars around them.
 * TextureOf creates textures on demand; they live until their page retires or Recover or Dispose
 * runs. Presenting is a separate call, so Read can fetch the pixels in between.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lanternmarch.Engine;

/// <summary>Sends draw lists to a window's renderer, and keeps a texture for each atlas page.</summary>
internal sealed unsafe class GraphicsDevice : IDisposable
{
    private readonly SDL_Renderer* _renderer;
    /// <summary>
    /// Holds SDL_Texture pointers as nint, since a pointer type cannot be a type argument.
    /// </summary>
    private readonly Dictionary<AtlasPage, nint> _textures = [];
    /// <summary>
    /// Kept in a field because converting the instance method at each Draw would allocate a
    /// delegate per frame.
    /// </summary>
    private readonly Action<AtlasUpload, SKBitmap> _store;

    public GraphicsDevice(SDL_Window* window)
    {
        // The null name leaves the choice of renderer to SDL.
        _renderer = SDL_CreateRenderer(window, (byte*)null);
        if (_renderer is null)
            throw HostException.WithCause("There is no usable renderer: check the graphics driver");
        _store = Store;
        // The atlas is static and can outlive a device, while this one starts without textures, so
        // both begin empty.
        Atlas.Clear();
    }

    public string Name => SDL_GetRendererName(_renderer) ?? "";

    /// <summary>
    /// False where the renderer cannot wait for the display's refresh.
    /// </summary>
    public bool EnableVSync() => SDL_SetRenderVSync(_renderer, 1);

    /// <summary>Draws the frame into the window's back buffer.</summary>
    public void Draw(DrawList list)
    {
        foreach (var page in Atlas.Retired)
        {
            // A page that was never drawn or uploaded has no texture to destroy.
            if (_textures.Remove(page, out var texture))
                SDL_DestroyTexture((SDL_Texture*)texture);
        }
        Atlas.Retired.Clear();
        // Uploads come before anything that samples the pages, and render textures before the
        // window, whose batches may show them.
        Atlas.Flush(_store);
        DrawRenderTextures();

        var viewport = Screen.Viewport;
        Clear(list.Background);
        Submit(list);
        DrawBars(viewport);
    }

    public void Present() => SDL_RenderPresent(_renderer);

    /// <summary>Reads back part of what was drawn and not yet presented.</summary>
    public SKBitmap Read(DeviceRect area)
    {
        var rect = ToSdl(area);
        // Reading makes the renderer carry out its queued work; OffscreenView.Resubmit reads a
        // single pixel for that effect.
        var raw = SDL_RenderReadPixels(_renderer, &rect);
        if (raw is null)
            throw HostException.WithCause("The picture cannot be read back");
        var rgba = SDL_ConvertSurface(raw, SDL_PIXELFORMAT_RGBA32);
        SDL_DestroySurface(raw);
        using var view = new SKBitmap();
        // The view only borrows the surface's pixels, so they are copied before the surface is
        // destroyed. The caller owns the copy.
        view.InstallPixels(
            new SKImageInfo(rgba->w, rgba->h, SKColorType.Rgba8888, SKAlphaType.Opaque),
            rgba->pixels,
            rgba->pitch
        );
        var copy = view.Copy();
        SDL_DestroySurface(rgba);
        return copy;
    }

    /// <summary>After the driver has lost its textures.</summary>
    public void Recover()
    {
        // Forgetting the textures is enough to start over: TextureOf makes new ones as pages are
        // next used.
        foreach (var texture in _textures.Values)
            SDL_DestroyTexture((SDL_Texture*)texture);
        _textures.Clear();
        Atlas.Clear();
    }

    public void Dispose()
    {
        // Textures belong to the renderer, so they go first.
        Recover();
        SDL_DestroyRenderer(_renderer);
    }

    private void DrawRenderTextures()
    {
        if (Atlas.Redraws.Count == 0)
            return;
        foreach (var (page, content) in Atlas.Redraws)
        {
            SDL_SetRenderTarget(_renderer, TextureOf(page));
            Clear(content.Background);
            Submit(content);
        }
        Atlas.Redraws.Clear();
        // Back to the window; otherwise Draw would go on to clear and fill the last page.
        SDL_SetRenderTarget(_renderer, null);
    }

    private void Clear(Color color)
    {
        // Premultiplied, to match the blend mode of the textures: white at alpha 0.5 clears to 0.5
        // in all four channels.
        SDL_SetRenderDrawColorFloat(_renderer, color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        SDL_RenderClear(_renderer);
    }

    private void DrawBars(DeviceRect viewport)
    {
        int width,
            height;
        SDL_GetRenderOutputSize(_renderer, &width, &height);
        if (viewport.Width == width && viewport.Height == height)
            return;
        // Left, right, top and bottom; fields not set are 0. With an output of 1000 x 800 and a
        // viewport from 275 to 725 at full height, the side bars are 275 wide and the other two
        // are empty and skipped.
        var bars = stackalloc SDL_FRect[]
        {
            new() { w = viewport.Left, h = height },
            new()
            {
                x = viewport.Right,
                w = width - viewport.Right,
                h = height,
            },
            new() { w = width, h = viewport.Top },
            new()
            {
                y = viewport.Bottom,
                w = width,
                h = height - viewport.Bottom,
            },
        };
        SDL_SetRenderDrawColorFloat(_renderer, Stage.Backdrop.R, Stage.Backdrop.G, Stage.Backdrop.B, 1);
        for (var i = 0; i < 4; i++)
        {
            if (bars[i].w > 0 && bars[i].h > 0)
                SDL_RenderFillRect(_renderer, bars + i);
        }
    }

    private void Submit(DrawList list)
    {
        var batches = list.Batches;
        // Pinned so that the collector cannot move the arrays while SDL reads them.
        fixed (DeviceVertex* vertices = list.Vertices)
        fixed (int* indices = list.Indices)
        {
            for (var i = 0; i < batches.Length; i++)
            {
                var batch = batches[i];
                var clip = ToSdl(batch.Clip);
                if (clip.w == 0 || clip.h == 0)
                    continue;
                // A batch stores where it starts, not its length, so it ends where the next
                // begins, or at the end of the list. Starts of 0 and 40 among 100 vertices give 40
                // and 60.
                var last = i == batches.Length - 1;
                SDL_SetRenderClipRect(_renderer, &clip);
                // The vertex pointer is advanced to the batch, so its indices count from its own
                // first vertex. The cast requires DeviceVertex to have the memory layout of
                // SDL_Vertex.
                SDL_RenderGeometry(
                    _renderer,
                    TextureOf(batch.Page),
                    (SDL_Vertex*)(vertices + batch.FirstVertex),
                    (last ? list.Vertices.Length : batches[i + 1].FirstVertex) - batch.FirstVertex,
                    indices + batch.FirstIndex,
                    (last ? list.Indices.Length : batches[i + 1].FirstIndex) - batch.FirstIndex
                );
            }
        }
        // Left in place, the last clip would also cut off the bars.
        SDL_SetRenderClipRect(_renderer, null);
    }

    private void Store(AtlasUpload upload, SKBitmap pixels)
    {
        var area = ToSdl(new DeviceRect(upload.Area.Left, upload.Area.Top, upload.Area.Right, upload.Area.Bottom));
        // The bitmap's first pixel lands at the area's top left corner, so the bitmap holds the
        // area and not the whole page.
        SDL_UpdateTexture(TextureOf(upload.Page), &area, pixels.GetPixels(), pixels.RowBytes);
    }

    private SDL_Texture* TextureOf(AtlasPage page)
    {
        if (_textures.TryGetValue(page, out var known))
            return (SDL_Texture*)known;

        // A target can be rendered into, as DrawRenderTextures does; a static texture is filled by
        // Store.
        var access = page.IsTarget
            ? SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET
            : SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC;
        var texture = SDL_CreateTexture(_renderer, SDL_PIXELFORMAT_RGBA32, access, page.Width, page.Height);
        if (texture is null)
            throw HostException.WithCause($"The renderer cannot hold a texture of {page.Width} x {page.Height}");
        // The colours are already multiplied by alpha; ordinary blending would do it again and
        // darken soft edges.
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        _textures[page] = (nint)texture;
        return texture;
    }

    private static SDL_Rect ToSdl(DeviceRect rect) =>
        new()
        {
            x = rect.Left,
            y = rect.Top,
            w = rect.Width,
            h = rect.Height,
        };
}
