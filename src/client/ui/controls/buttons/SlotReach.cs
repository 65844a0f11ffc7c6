namespace Lanternmarch.Client;

/// <summary>
/// Lets a bar's buttons answer over their whole slots: a tap on the bar's own panel, in the gap between two buttons or
/// in its margin, goes to the nearest button that shows, as a player who aimed at the slot meant it to.
/// </summary>
public sealed class SlotReach
    : Behaviour,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IPointerExitHandler
{
    private GameObject? _pressed;

    /// <summary>The shown button of the bar whose slot holds a screen position, the nearest across the bar; null when none shows.</summary>
    public GameObject? NearestTo(Vector2 screenPosition)
    {
        GameObject? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (
                !child.GameObject.ActiveInHierarchy
                || child.GameObject.GetComponent<Button>() is not { IsActiveAndEnabled: true }
            )
                continue;

            var rect = child.RectTransform.Rect;
            var across = MathF.Abs(Canvas.ScreenToLocal(child, screenPosition).X - rect.Center.X);
            if (across < best)
                (nearest, best) = (child.GameObject, across);
        }
        return nearest;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        _pressed = NearestTo(pointer.PressPosition);
        EventSystem.Send<IPointerDownHandler>(_pressed, pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    public void OnPointerUp(PointerEvent pointer) =>
        EventSystem.Send<IPointerUpHandler>(_pressed, pointer, static (handler, e) => handler.OnPointerUp(e));

    public void OnPointerClick(PointerEvent pointer) => EventSystem.Click(_pressed, pointer);

    public void OnPointerExit(PointerEvent pointer) =>
        EventSystem.Send<IPointerExitHandler>(_pressed, pointer, static (handler, e) => handler.OnPointerExit(e));
}
