/*
 * Adds to the basic stick a ring that can stay, jump to the finger or follow it, as joystickType
 * decides. Start notes the resting place before it applies the mode, and SetMode can change the
 * mode later. Outside the fixed mode, the ring is visible only between press and release.
 */
namespace Lanternmarch.Client;

public enum JoystickType
{
    /// <summary>The ring stays where it is.</summary>
    Fixed,

    /// <summary>The ring appears under the finger.</summary>
    Floating,

    /// <summary>The ring appears under the finger and is dragged along by it.</summary>
    Dynamic,
}

public class VariableJoystick : Joystick
{
    public JoystickType joystickType;

    /// <summary>
    /// Resting place of the ring, known only once Start has run.
    /// </summary>
    private Vector2 fixedPosition;

    /// <summary>In radii: beyond it, a dynamic ring follows the finger.</summary>
    [Setting]
    public float MoveThreshold
    {
        get;
        set => field = MathF.Abs(value);
    } = 1;

    public void SetMode(JoystickType mode)
    {
        joystickType = mode;
        if (mode == JoystickType.Fixed)
            background.AnchoredPosition = fixedPosition;
        background.SetActive(mode == JoystickType.Fixed);
    }

    public override void OnPointerDown(PointerEvent eventData)
    {
        // The ring moves before the base call measures the drag, so the offset is taken from its
        // new place.
        if (joystickType != JoystickType.Fixed)
            MoveRingUnder(eventData);
        background.SetActive(true);
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEvent eventData)
    {
        background.SetActive(joystickType == JoystickType.Fixed);
        base.OnPointerUp(eventData);
    }

    protected override void Start()
    {
        base.Start();
        // Must precede SetMode, which in fixed mode writes this value back and would otherwise
        // move the ring to zero.
        fixedPosition = background.AnchoredPosition;
        SetMode(joystickType);
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        // Moves the ring by the excess alone: with a threshold of 1, a drag of 1.5 radii shifts it
        // by half a radius towards the finger.
        if (joystickType == JoystickType.Dynamic && magnitude > MoveThreshold)
            background.AnchoredPosition += Vector2.Scale(normalised * (magnitude - MoveThreshold), radius);
        base.HandleInput(magnitude, normalised, radius);
    }
}

public sealed class FixedJoystick : Joystick;

public sealed class FloatingJoystick : VariableJoystick
{
    /// <summary>
    /// Chosen in the constructor, so that the mode is there when Start applies it.
    /// </summary>
    public FloatingJoystick() => joystickType = JoystickType.Floating;
}

public sealed class DynamicJoystick : VariableJoystick
{
    public DynamicJoystick() => joystickType = JoystickType.Dynamic;
}
