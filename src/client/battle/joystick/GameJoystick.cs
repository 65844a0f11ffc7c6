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

    /// <summary>A press as short and as still as this is a tap on the ground, not a step of the stick.</summary>
    private const float TapSeconds = 0.3f;
    private const float TapTravel = 24f;

    private (Vector2 Place, float Time)? press;

    protected override void Awake() => Update();

    public override void OnPointerDown(PointerEvent eventData)
    {
        press = (eventData.Position, Time.UnscaledNow);
        base.OnPointerDown(eventData);
    }

    /// <summary>On the map, a tap on a thing rather than its bubble is answered as the bubble would be, or says it is too far.</summary>
    public override void OnPointerUp(PointerEvent eventData)
    {
        base.OnPointerUp(eventData);
        if (press is not var (place, time))
            return;
        press = null;
        if (
            LogicSceneBase.CurrentLogicScene is SceneMain
            && Time.UnscaledNow - time <= TapSeconds
            && Vector2.Distance(place, eventData.Position) <= TapTravel
        )
            Battle.Instance?.AnswerGroundTap(eventData.Position);
    }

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
