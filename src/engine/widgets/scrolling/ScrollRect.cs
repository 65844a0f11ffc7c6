/*
 * Moves content inside its parent, the viewport, working on one axis at a time. During a drag,
 * OnDrag places the content at once and LateUpdate only measures its speed; otherwise LateUpdate
 * moves it by the wheel distance still to go, by inertia or by the spring at an end. StopMovement
 * clears speed and wheel distance before a drag, a wheel turn or a set position takes over.
 * RecyclingView overrides it to end its glide as well, so a new way of moving the content should
 * call it first.
 */
namespace Lanternmarch.Engine.UI;

/// <summary>Moves its content within a viewport by drag, inertia and wheel. The content is the viewport's child.</summary>
public class ScrollRect : Behaviour, IDragHandler, IScrollHandler
{
    private const float PixelsPerNotch = 130f;
    private const float WheelEasing = 0.3f;
    /// <summary>
    /// Raised to the power of the frame's seconds, so the frame rate does not matter: a speed of
    /// 1000 is 60 after one second.
    /// </summary>
    private const float SpeedKeptPerSecond = 0.06f;
    private const float StopSpeed = 12f;
    private const float SpringSeconds = 0.08f;
    private const float RubberStiffness = 0.55f;
    private const float SmallestHandle = 0.12f;

    private Vector2 _velocity;
    private Vector2 _wheelLeft;
    private Vector2 _grabPoint;
    private Vector2 _grabbedPosition;
    private Vector2 _lastPosition;
    private (Rect Content, Rect View) _reported;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in a frame in which the content moved or changed its size.</summary>
    public Signal<Vector2> OnValueChanged { get; } = new();

    [Setting]
    public RectTransform Content { get; set; } = null!;

    [Setting]
    public bool Horizontal { get; set; }

    [Setting]
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends, and springs back.</summary>
    [Setting]
    public bool Elastic { get; set; } = true;

    [Setting]
    public bool Inertia { get; set; } = true;

    /// <summary>Shown while there is something to scroll to.</summary>
    [Setting]
    public Scrollbar? Scrollbar { get; set; }

    public RectTransform Viewport => (RectTransform)Content.Parent!;
    public bool IsDragging { get; private set; }

    /// <summary>Canvas pixels a second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>(0, 0) shows the content's lower left corner, (1, 1) its upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedAlong(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedAlong(1);
        set => SetNormalized(1, value);
    }

    /// <summary>The content in the viewport's space, grown about its pivot to at least the viewport's size.</summary>
    private Rect ContentBounds
    {
        get
        {
            // Content smaller than the viewport thus has a range of 0 and is held in place by its
            // pivot: with a pivot of 1 it stays at the top.
            var size = Vector2.Max(Vector2.Scale(Content.Size, Content.LocalScale), Viewport.Size);
            return new Rect(Content.LocalPosition.XY - Vector2.Scale(size, Content.Pivot), size);
        }
    }

    public virtual void StopMovement()
    {
        _velocity = Vector2.Zero;
        _wheelLeft = Vector2.Zero;
    }

    public void OnDragPossible(PointerEvent pointer) => StopMovement();

    public bool WantsDrag(PointerEvent pointer)
    {
        var travel = pointer.Position - pointer.PressPosition;
        // Equal travel on both axes counts as vertical.
        var axis = MathF.Abs(travel.X) > MathF.Abs(travel.Y) ? 0 : 1;
        return Moves(axis) && Range(axis) > 0f;
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = true;
        // Taken from before the latest pointer movement, so that the first OnDrag still includes
        // that movement.
        _grabPoint = Canvas.ScreenToLocal(Viewport, pointer.Position - pointer.Delta);
        _grabbedPosition = Content.AnchoredPosition;
        _lastPosition = _grabbedPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        // Worked out from the grab each time, not from the last position; otherwise the rubber's
        // damping would add up from event to event.
        var wanted = _grabbedPosition + pointer.LocalPosition(Viewport) - _grabPoint;
        for (var axis = 0; axis < 2 && IsDragging; axis++)
        {
            if (!Moves(axis))
                continue;

            MoveBy(axis, wanted[axis] - Content.AnchoredPosition[axis]);
            var excess = Overshoot(axis);
            MoveBy(axis, (Elastic ? Rubber(excess, Viewport.Size[axis]) : 0f) - excess);
        }
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public void OnScroll(PointerEvent pointer)
    {
        var axis = Vertical ? 1 : 0;
        var outer = EventSystem.FindHandler<IScrollHandler>(Transform.Parent?.GameObject);
        if (
            (!Vertical || Range(axis) <= 0f)
            && EventSystem.Send<IScrollHandler>(outer, pointer, static (handler, e) => handler.OnScroll(e))
        )
            return;

        // StopMovement clears the remaining distance, so it is saved first and quick notches add
        // up: 91 left and a new notch of 130 make 221.
        var left = _wheelLeft[axis];
        StopMovement();
        _wheelLeft[axis] = left + pointer.Wheel * PixelsPerNotch * (Vertical ? -1f : 1f);
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void LateUpdate()
    {
        if (Content == null)
            return;

        for (var axis = 0; axis < 2; axis++)
        {
            if (Moves(axis))
                Advance(axis, Time.FrameLength);
        }
        _lastPosition = Content.AnchoredPosition;
        if (_reported == (ContentBounds, Viewport.Rect))
            return;

        // Stored before the listeners run, so content that a listener moves differs from it and is
        // reported in the next frame.
        _reported = (ContentBounds, Viewport.Rect);
        ShowScrollbar();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>Moves the content without it counting as the player's doing, also in the middle of a drag.</summary>
    protected void Shift(int axis, float distance)
    {
        MoveBy(axis, distance);
        // Without this the next OnDrag would undo the shift, and without the line below the shift
        // would count as drag speed.
        _grabbedPosition[axis] += distance;
        _lastPosition[axis] += distance;
    }

    /// <summary>
    /// Approaches the room but never reaches it: 100 pixels of excess in a room of 400 show as
    /// about 48.
    /// </summary>
    private static float Rubber(float excess, float room) =>
        room <= 0f ? 0f : (1f - 1f / (MathF.Abs(excess) * RubberStiffness / room + 1f)) * room * MathF.Sign(excess);

    private bool Moves(int axis) => axis == 0 ? Horizontal : Vertical;

    private float Range(int axis) => ContentBounds.Size[axis] - Viewport.Size[axis];

    private void MoveBy(int axis, float distance) =>
        Content.AnchoredPosition = Content.AnchoredPosition.With(axis, Content.AnchoredPosition[axis] + distance);

    /// <summary>How far the content has been moved past an end.</summary>
    private float Overshoot(int axis)
    {
        // Between -Range and 0 the content covers the viewport. With a range of 600, a gap of 30
        // gives 30, a gap of -650 gives -50, and one in between gives exactly 0.
        var gap = ContentBounds.Min[axis] - Viewport.Rect.Min[axis];
        return gap - Mathf.Clamp(gap, -Range(axis), 0f);
    }

    private void Advance(int axis, float seconds)
    {
        if (IsDragging)
        {
            var speed = (Content.AnchoredPosition[axis] - _lastPosition[axis]) / seconds;
            // Smooths the speed that inertia starts from on release: a steady 1000 reads 350 after
            // one frame and 577.5 after two.
            _velocity[axis] = Inertia ? Mathf.Lerp(_velocity[axis], speed, 0.35f) : 0f;
            return;
        }

        // One notch of 130 moves 39, then 27.3 and so on; the last bit below a pixel goes in one
        // step, so the distance does reach 0.
        var wheelStep = MathF.Abs(_wheelLeft[axis]) < 1f ? _wheelLeft[axis] : _wheelLeft[axis] * WheelEasing;
        _wheelLeft[axis] -= wheelStep;
        MoveBy(axis, wheelStep);

        var excess = Overshoot(axis);
        var velocity = _velocity[axis];
        // Inside the range inertia runs, and elastic content may leave the range by it. Past an
        // end the spring takes over that same velocity. Wheel movement, content that is not
        // elastic and an excess of up to half a pixel go straight to the end instead.
        if (excess == 0f)
        {
            velocity = MathF.Abs(velocity) < StopSpeed ? 0f : velocity * MathF.Pow(SpeedKeptPerSecond, seconds);
            MoveBy(axis, velocity * seconds);
            if (!Elastic)
                MoveBy(axis, -Overshoot(axis));
        }
        else if (Elastic && wheelStep == 0f && MathF.Abs(excess) > 0.5f)
            MoveBy(axis, Mathf.SmoothDamp(excess, 0f, ref velocity, SpringSeconds, seconds) - excess);
        else
        {
            MoveBy(axis, -excess);
            velocity = 0f;
            _wheelLeft[axis] = 0f;
        }
        _velocity[axis] = velocity;
    }

    /// <summary>
    /// With nothing to scroll this gives 0 across and 1 upwards, the left and the top. Past an end
    /// it leaves the range from 0 to 1.
    /// </summary>
    private float NormalizedAlong(int axis) =>
        Range(axis) > 0f ? (Viewport.Rect.Min[axis] - ContentBounds.Min[axis]) / Range(axis) : axis;

    private void SetNormalized(int axis, float value)
    {
        // Callers fill the content and then scroll it, so its size must be current.
        Layout.RebuildDirty();
        StopMovement();
        // With a range of 600, a value of 0.25 puts the content's lower edge 150 below the
        // viewport's. NaN leaves the position alone, though movement has already stopped.
        if (Moves(axis) && !float.IsNaN(value))
            Shift(axis, Viewport.Rect.Min[axis] - Mathf.Clamp01(value) * Range(axis) - ContentBounds.Min[axis]);
    }

    private void ShowScrollbar()
    {
        if (Scrollbar == null)
            return;

        var axis = Scrollbar.Vertical ? 1 : 0;
        Scrollbar.SetActive(Moves(axis) && Range(axis) > 1f);
        // A viewport of 400 over content of 1000 gives 0.4; over 10000 the share of 0.04 is raised
        // to the smallest handle.
        Scrollbar.Size = MathF.Max(SmallestHandle, Viewport.Size[axis] / ContentBounds.Size[axis]);
        Scrollbar.Value = NormalizedAlong(axis);
    }
}
