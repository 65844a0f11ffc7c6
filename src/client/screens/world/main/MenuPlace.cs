namespace Lanternmarch.Client;

/// <summary>
/// Keeps a fold-out menu of the dock just above the button that unfolds it: over the button's middle, as near as the
/// screen's edges let a menu of its width stand, whatever the window and however many buttons share the dock.
/// </summary>
public sealed class MenuPlace : Behaviour
{
    /// <summary>Between the dock and the menu, and between the menu and the screen's edge, in the canvas's pixels.</summary>
    private const float Gap = 8f;

    /// <summary>The dock's button that unfolds the menu.</summary>
    public Transform Opener = null!;

    /// <summary>The dock, which the menu stands on.</summary>
    public Transform Dock = null!;

    protected override void OnEnable() => Place();

    // Every frame while it shows: its width follows the entries that have opened, and the button's place follows the
    // dock's.
    protected override void LateUpdate() => Place();

    public void Place()
    {
        var menu = RectTransform;
        if (menu.Rect.Height <= 0f || Opener is not RectTransform opener || Dock is not RectTransform dock)
            return;

        // The menu unfolds by a tween of its width alone: its height tells the canvas's pixel.
        var pixel = menu.WorldRect.Height / menu.Rect.Height;
        var size = menu.Rect.Size * pixel;
        var gap = Gap * pixel;
        var screen = Rect.FromMinMax(
            Canvas.ScreenToWorld(menu, Vector2.Zero),
            Canvas.ScreenToWorld(menu, new Vector2(Screen.Width, Screen.Height))
        );
        var (least, most) = (screen.XMin + gap + size.X / 2, screen.XMax - gap - size.X / 2);
        var middle = least <= most ? Math.Clamp(opener.WorldRect.Center.X, least, most) : screen.Center.X;
        var bottom = dock.WorldRect.YMax + gap;
        // The menu's box, about its own origin, at its full width.
        var box = menu.Rect;
        menu.Position = new Vector3(middle - box.Center.X * pixel, bottom - box.YMin * pixel, menu.Position.Z);
    }
}
