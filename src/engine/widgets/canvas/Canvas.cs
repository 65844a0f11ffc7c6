namespace Lanternmarch.Engine.UI;

/// <summary>
/// The root of a tree of widgets on the screen. A canvas inside another is drawn in its place in the tree,
/// unless it overrides the sorting.
/// </summary>
public sealed class Canvas : Behaviour, ICanvas
{
    /// <summary>Higher is in front; among equals, the one enabled last.</summary>
    [Setting]
    public int SortingOrder { get; set; }

    [Setting]
    public bool OverrideSorting { get; set; }

    public bool IsRoot { get; private set; }

    internal bool SortsItself => IsRoot || OverrideSorting;

    /// <summary>The canvases that are drawn in turns of their own, back to front, as they are drawn now.</summary>
    public static List<Canvas> BackToFront() => [.. CanvasStack.BackToFront()];

    /// <summary>Where a screen position lies in the world that <paramref name="widget"/> is drawn in.</summary>
    public static Vector2 ScreenToWorld(Transform widget, Vector2 screenPosition) =>
        CameraOf(widget) is { } camera ? camera.ScreenToWorldPoint(screenPosition).XY : screenPosition - Screen.Center;

    public static Vector2 WorldToScreen(Transform widget, Vector2 worldPosition) =>
        CameraOf(widget) is { } camera ? camera.WorldToScreenPoint(worldPosition).XY : worldPosition + Screen.Center;

    public static Vector2 ScreenToLocal(Transform widget, Vector2 screenPosition) =>
        widget.InverseTransformPoint(ScreenToWorld(widget, screenPosition));

    /// <summary>The upright box around a widget, in screen positions.</summary>
    public static Rect ScreenRect(RectTransform widget) =>
        Rect.FromMinMax(WorldToScreen(widget, widget.WorldRect.Min), WorldToScreen(widget, widget.WorldRect.Max));

    protected override void OnEnable()
    {
        EventSystem.EnsureRunning();
        CanvasStack.Add(this);
        Screen.Resized += FitScreen;
        FitScreen();
    }

    protected override void OnDisable()
    {
        CanvasStack.Remove(this);
        Screen.Resized -= FitScreen;
    }

    protected override void OnParentChanged() => FitScreen();

    private static Camera? CameraOf(Transform widget) =>
        widget.GetComponentInParent<WorldCanvas>() is null ? null : Camera.Main;

    private void FitScreen()
    {
        IsRoot = Transform.Parent?.GetComponentInParent<ICanvas>() is null;
        if (!IsRoot)
            return;

        RectTransform.Pivot = Vector2.One / 2f;
        RectTransform.Size = Screen.Size;
        RectTransform.Position = Vector3.Zero;
    }
}
