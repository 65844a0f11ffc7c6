namespace Lanternmarch.Client;

/// <summary>Shows a still scene at one picture pixel to a canvas pixel, so that it lines up with the interface.</summary>
public sealed class BackdropCamera : Behaviour
{
    protected override void LateUpdate() =>
        RequireComponent<Camera>().OrthographicSize = Screen.Height / (2f * Sprite.PixelsPerUnit);
}
