namespace Lanternmarch.Client;

/// <summary>A stick whose ring is always shown, and jumps under the finger.</summary>
public class FloatingShowJoystick : Joystick
{
    protected Vector2? fixedPosition;

    public override void OnPointerDown(PointerEvent eventData)
    {
        fixedPosition ??= background.AnchoredPosition;
        MoveRingUnder(eventData);
        base.OnPointerDown(eventData);
    }
}

/// <summary>The battle's stick. It works alike when the player has chosen not to see it.</summary>
public sealed class GameJoystick : FloatingShowJoystick
{
    /// <summary>Points up at rest, and is turned towards the drag.</summary>
    public GameObject RotaionRoot = null!;
    public CanvasGroup canvasGroup = null!;

    protected override void Awake() => Update();

    /// <summary>Follows the setting, which may change during a fight.</summary>
    protected override void Update() => canvasGroup.Alpha = ClientEntry.Global.VirtualJoystick ? 1 : 0;

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        base.HandleInput(magnitude, normalised, radius);
        RotaionRoot.SetActive(true);
        RotaionRoot.Transform.LocalAngle = -MathF.Atan2(normalised.X, normalised.Y) * Mathf.Rad2Deg;
    }

    protected override void Release()
    {
        base.Release();
        RotaionRoot.SetActive(false);
        if (fixedPosition is { } rest)
            background.AnchoredPosition = rest;
    }
}
