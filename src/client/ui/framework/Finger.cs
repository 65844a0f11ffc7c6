namespace Lanternmarch.Client;

/// <summary>What the player's finger is doing to the screens.</summary>
public static class Finger
{
    /// <summary>
    /// Whether the finger is down on a control that lifting it would click. What shows by itself, such as a tutorial
    /// step's mask, waits for the finger: come up over the control, it would leave the player's tap to the control
    /// beneath it, or, held long, take it from it.
    /// </summary>
    public static bool OnAControl =>
        Input.PointerHeld
        && EventSystem.FindHandler<IPointerClickHandler>(EventSystem.Raycast(Input.PointerPosition)) is not null;
}
