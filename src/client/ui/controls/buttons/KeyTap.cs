namespace Lanternmarch.Client;

/// <summary>
/// Lets Space and Enter tap this button, as a box of words goes on at a tap anywhere: while its screen is the one on top
/// and a tap at its middle would reach it.
/// </summary>
public sealed class KeyTap : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Space) && !Input.GetKeyDown(Key.Enter))
            return;
        if (GetComponentInParent<LogicUIBase>() is { } screen && !screen.IsTopActive())
            return;
        var middle = Canvas.ScreenRect(RectTransform).Center;
        if (EventSystem.FindHandler<IPointerClickHandler>(EventSystem.Raycast(middle)) != GameObject)
            return;
        EventSystem.Click(GameObject, new PointerEvent { Position = middle, PressPosition = middle });
    }
}
