namespace Lanternmarch.Client;

/// <summary>What the player's finger is doing to the screens.</summary>
public static class Finger
{
    /// <summary>
    /// Whether the finger is down on a control that lifting it would click. Whatever comes up over that control before
    /// then takes the tap from it, so what shows by itself, such as a tutorial step's mask, waits for the finger.
    /// </summary>
    public static bool OnAControl =>
        Input.PointerHeld
        && EventSystem.FindHandler<IPointerClickHandler>(EventSystem.Raycast(Input.PointerPosition)) is not null;
}
