namespace Lanternmarch.Engine.UI;

/// <summary>The state of the one finger. The same object is handed out for every event: copy what you keep.</summary>
public sealed class PointerEvent
{
    /// <summary>A screen position, as are the next two.</summary>
    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; set; }
    public Vector2 Delta { get; set; }

    /// <summary>Notches; positive away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>The front widget under the pointer.</summary>
    public GameObject? Hit { get; set; }

    public bool IsDragging { get; set; }

    public Vector2 LocalPosition(Transform widget) => Canvas.ScreenToLocal(widget, Position);
}
