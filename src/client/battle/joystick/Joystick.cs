/*
 * Measures a drag from the ring in radii, reduces it to the allowed axes, applies the dead zone
 * and the unit limit, and moves the handle to match. A press is treated as the first drag, and
 * both a release and disabling go through Release, which returns input and handle to zero.
 * Subclasses hook into HandleInput, and readers take Direction, which snaps only when asked and
 * leaves the stored input as it is.
 */
namespace Lanternmarch.Client;

public enum AxisOptions
{
    Both,
    Horizontal,
    Vertical,
}

/// <summary>Turns a drag into a direction of at most unit length.</summary>
public abstract class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Half the angle of one of the eight directions.</summary>
    private const float SnapAngle = 22.5f;

    public RectTransform background = null!;
    public RectTransform handle = null!;

    /// <summary>
    /// In radii of the ring, before snapping; 1 is its edge.
    /// </summary>
    private Vector2 input;

    /// <summary>How far the handle travels, in radii of the ring.</summary>
    [Setting]
    public float HandleRange
    {
        get;
        set => field = MathF.Abs(value);
    } = 1;

    /// <summary>
    /// In radii: a drag of this length or less counts as rest. The sign of a negative setting is
    /// dropped.
    /// </summary>
    [Setting]
    public float DeadZone
    {
        get;
        set => field = MathF.Abs(value);
    }

    [Setting]
    public AxisOptions AxisOptions { get; set; }

    [Setting]
    public bool SnapX { get; set; }

    [Setting]
    public bool SnapY { get; set; }

    public float Horizontal => SnapX ? SnapFloat(input.X, AxisOptions.Horizontal) : input.X;
    public float Vertical => SnapY ? SnapFloat(input.Y, AxisOptions.Vertical) : input.Y;
    public Vector2 Direction => new(Horizontal, Vertical);

    public virtual void OnPointerDown(PointerEvent eventData) => OnDrag(eventData);

    public void OnDrag(PointerEvent eventData)
    {
        var radius = background.Size / 2;
        var offset = eventData.LocalPosition(background);
        // On a ring 200 wide the radius is 100, so an offset of 50 to the right gives 0.5.
        input = new Vector2(offset.X / radius.X, offset.Y / radius.Y);
        // The locked axis must be zeroed before the magnitude is taken, or a sideways drag would
        // count towards the dead zone and the limit.
        FormatInput();
        HandleInput(input.Magnitude, input.Normalized, radius);
        // Placed after HandleInput, so the handle shows the limited input and not the raw drag.
        handle.AnchoredPosition = Vector2.Scale(input, radius) * HandleRange;
    }

    public virtual void OnPointerUp(PointerEvent eventData) => Release();

    protected override void Start()
    {
        if (GetComponentInParent<Canvas>() == null)
            Log.Error("The Joystick is not placed inside a canvas");
        // Centred anchors and pivot make an anchored position of zero the middle of the ring,
        // which Release relies on.
        background.Pivot = handle.AnchorMin = handle.AnchorMax = handle.Pivot = Vector2.One / 2;
        handle.AnchoredPosition = Vector2.Zero;
    }

    // A stick that is hidden under the finger never hears of the release.
    protected override void OnDisable() => Release();

    protected virtual void Release()
    {
        input = Vector2.Zero;
        handle.AnchoredPosition = Vector2.Zero;
    }

    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        // Values between the dead zone and 1 pass unscaled: with a dead zone of 0.2, the input
        // jumps from 0 to just above 0.2.
        if (magnitude <= DeadZone)
            input = Vector2.Zero;
        else if (magnitude > 1)
            input = normalised;
    }

    protected Vector2 ScreenPointToAnchoredPosition(Vector2 screenPosition)
    {
        var area = RectTransform;
        return Canvas.ScreenToLocal(area, screenPosition) + Vector2.Scale(area.Pivot - background.AnchorMax, area.Size);
    }

    protected void MoveRingUnder(PointerEvent pointer) =>
        background.AnchoredPosition = ScreenPointToAnchoredPosition(pointer.Position);

    private void FormatInput()
    {
        if (AxisOptions == AxisOptions.Horizontal)
            input.Y = 0;
        else if (AxisOptions == AxisOptions.Vertical)
            input.X = 0;
    }

    private float SnapFloat(float value, AxisOptions snapAxis)
    {
        // Folds the angle so that up and down both give 0 and left and right give 90.
        var fromVertical = 90 - MathF.Abs(90 - Vector2.Angle(input, Vector2.Up));
        // At 10 degrees from up, the horizontal part becomes 0 and the vertical 1; at 30 degrees
        // neither test holds, and both become 1 as a diagonal.
        var acrossAxis = snapAxis == AxisOptions.Horizontal ? fromVertical < SnapAngle : fromVertical > 90 - SnapAngle;
        return AxisOptions == AxisOptions.Both && acrossAxis ? 0 : MathF.Sign(value);
    }
}
