namespace Lanternmarch.Engine;

/// <summary>Drawn over every camera. Its world is canvas pixels from the screen's centre.</summary>
public interface IOverlay
{
    /// <summary>Lower draws first; equal ones draw in the order they were added.</summary>
    int SortingOrder { get; }

    void Draw(DrawList list);
}

/// <summary>Puts a frame together: render textures, then the cameras by depth, then the overlays.</summary>
public static class Stage
{
    private static readonly List<IOverlay> Overlays = [];
    private static readonly List<IOverlay> SortedOverlays = [];
    private static readonly List<Camera> SortedCameras = [];
    private static readonly Dictionary<RenderTexture, Camera> RenderRequests = [];
    private static readonly RenderQueue Queue = new();

    static Stage() =>
        GameLoop.Resetting += () =>
        {
            Overlays.Clear();
            RenderRequests.Clear();
        };

    /// <summary>The colour of the bars beside the canvas, and of a canvas that no camera fills.</summary>
    public static Color Backdrop { get; } = new(0.09f, 0.07f, 0.15f, 1);

    public static void AddOverlay(IOverlay overlay)
    {
        if (!Overlays.Contains(overlay))
            Overlays.Add(overlay);
    }

    public static void RemoveOverlay(IOverlay overlay) => Overlays.Remove(overlay);

    /// <summary>Fills the list with the frame as it stands. Needs no display.</summary>
    public static void Draw(DrawList list) => Draw(list, Screen.PixelDensity);

    /// <param name="pictureDensity">The density to rasterise at; it lags behind while the window is being resized.</param>
    internal static void Draw(DrawList list, float pictureDensity)
    {
        Atlas.BeginFrame(pictureDensity);
        SortInto(SortedCameras, Camera.All, static camera => camera.Depth);
        DrawRenderTextures();

        list.Begin(Screen.Viewport, Screen.PixelDensity);
        list.Background = Backdrop;
        var first = true;
        foreach (var camera in SortedCameras)
        {
            if (camera.MatchesCanvas || camera.TargetTexture is not null)
                continue;
            if (first)
                list.Background = camera.BackgroundColor;
            first = false;
            Queue.Draw(camera, list);
        }
        DrawOverlays(list);
    }

    internal static void RequestRender(Camera camera)
    {
        if (camera.TargetTexture is { } target)
            RenderRequests[target] = camera;
    }

    private static void DrawRenderTextures()
    {
        foreach (var camera in SortedCameras)
            RequestRender(camera);
        foreach (var (target, camera) in RenderRequests)
        {
            if (camera.IsDestroyed || camera.TargetTexture != target)
                continue;
            target.Content.Begin(new DeviceRect(0, 0, target.Width, target.Height), density: 1);
            target.Content.Background = camera.BackgroundColor;
            Queue.Draw(camera, target.Content);
            target.Commit();
        }
        RenderRequests.Clear();
    }

    private static void DrawOverlays(DrawList list)
    {
        list.SetView(default, 1, Screen.Center);
        SortInto(SortedOverlays, Overlays, static overlay => overlay.SortingOrder);
        foreach (var overlay in SortedOverlays)
        {
            try
            {
                overlay.Draw(list);
            }
            catch (Exception error)
            {
                list.PopAllClips();
                Log.Exception(error);
            }
        }
    }

    // By insertion, which is stable and allocates nothing.
    private static void SortInto<T>(List<T> sorted, IReadOnlyList<T> items, Func<T, double> keyOf)
    {
        sorted.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var place = sorted.Count;
            while (place > 0 && keyOf(sorted[place - 1]) > keyOf(items[i]))
                place--;
            sorted.Insert(place, items[i]);
        }
    }
}
