namespace Kv.UI;

public enum DragDirection
{
    Vertical,
    Horizon,
    Both,
}

/// <summary>A screen position and the widget that was touched.</summary>
public readonly record struct WidgetTouch(Vector2 Position, GameObject Element);

/// <summary>
/// Recognises the first finger's touches on a widget from the raw input, whatever lies in front of it. While a second
/// finger is on the screen it recognises nothing, and its clock stands still.
/// </summary>
public sealed class UITouchDelegate : ComponentBase
{
    private const float LongTouchSlack = 10f;
    private const float AxisSlack = 2f;
    private const float ClickSlack = 20f;

    public bool _enableLongTouch;

    /// <summary>Seconds before a touch counts as long.</summary>
    public float _longTouchDispatchTime = 1f;
    public RectTransform? _rectBase;
    public DragDirection _dragDirection;
    public readonly Signal<WidgetTouch> _touchBegin = new();
    public readonly Signal<Vector2> _touchMove = new();
    public readonly Signal<Vector2> _touchEnd = new();
    public readonly Signal<WidgetTouch> _longTouchBegin = new();
    public readonly Signal<Vector2> _longTouchEnd = new();
    public readonly Signal<WidgetTouch> _dragBegin = new();
    public readonly Signal<Vector2> _drag = new();
    public readonly Signal<Vector2> _dragEnd = new();
    public readonly Signal<WidgetTouch> _click = new();

    private BoxCollider2D _selfBoxCollider = null!;
    private Rect? _selfBoxColliderRect;
    private Touch? _touch;

    [Setting]
    public bool EnableTouch { get; set; }

    protected override void CpnStart() => _selfBoxCollider = GameObject.GetOrAddComponent<BoxCollider2D>();

    protected override void CpnDisable() => _touch = null;

    protected override void Update()
    {
        FitBox();
        if (!EnableTouch || Input.TouchCount > 1)
            return;

        var position = Input.PointerPosition;
        _touch?.Seconds += Time.DeltaTime;
        if (Input.PointerDown)
            Begin(position);
        else if (_touch is not null && !Input.PointerHeld)
            End(_touch, position);
        else if (_touch is not null && Input.PointerDelta != Vector2.Zero)
            Move(_touch, position);
    }

    private void FitBox()
    {
        var rect = (_rectBase ?? RectTransform).Rect;
        if (rect == _selfBoxColliderRect)
            return;

        _selfBoxColliderRect = rect;
        _selfBoxCollider.Size = rect.Size;
        _selfBoxCollider.Offset = rect.Center;
    }

    private void Begin(Vector2 position)
    {
        _touch = _selfBoxCollider.OverlapPoint(Canvas.ScreenToWorld(Transform, position)) ? new Touch(position) : null;
        if (_touch is not null)
            _touchBegin.Invoke(new WidgetTouch(position, GameObject));
    }

    private void Move(Touch touch, Vector2 position)
    {
        var travel = position - touch.Origin;
        touch.CanBeLong &= travel.Magnitude <= LongTouchSlack;
        touch.CanDrag &= KeepsToAxis(MathF.Abs(travel.X), MathF.Abs(travel.Y));

        var becomesLong =
            _enableLongTouch && touch.CanBeLong && !touch.IsLong && touch.Seconds >= _longTouchDispatchTime;
        if (becomesLong)
        {
            touch.IsLong = true;
            _longTouchBegin.Invoke(new WidgetTouch(touch.Origin, GameObject));
        }

        if (touch.CanDrag && !touch.IsDrag)
        {
            touch.IsDrag = true;
            _dragBegin.Invoke(new WidgetTouch(touch.Origin, GameObject));
        }
        else if (!becomesLong)
        {
            _touchMove.Invoke(position);
            if (touch.IsDrag)
                _drag.Invoke(position);
        }
    }

    private bool KeepsToAxis(float x, float y) =>
        _dragDirection switch
        {
            DragDirection.Vertical => x <= AxisSlack || y - x >= AxisSlack,
            DragDirection.Horizon => y <= AxisSlack || x - y >= AxisSlack,
            _ => true,
        };

    private void End(Touch touch, Vector2 position)
    {
        _touch = null;
        _touchEnd.Invoke(position);
        if (touch.IsLong)
            _longTouchEnd.Invoke(position);
        if (touch.IsDrag)
            _dragEnd.Invoke(position);
        if (Vector2.Distance(position, touch.Origin) < ClickSlack)
            _click.Invoke(new WidgetTouch(position, GameObject));
    }

    private sealed class Touch(Vector2 origin)
    {
        public Vector2 Origin { get; } = origin;
        public float Seconds { get; set; }
        public bool CanBeLong { get; set; } = true;
        public bool CanDrag { get; set; } = true;
        public bool IsLong { get; set; }
        public bool IsDrag { get; set; }
    }
}
