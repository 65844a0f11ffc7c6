namespace Kv.UI;

public enum DragDirection
{
    Vertical,
    Horizon,
    Both,
}

/// <summary>A screen position and the widget that was touched.</summary>
public readonly record struct WidgetTouch(Vector2 Position, GameObject Element);

/// <summary>A touch began on the widget.</summary>
public sealed class UITouchBegin : Signal<WidgetTouch>;

/// <summary>The touch moved to a position.</summary>
public sealed class UITouchMove : Signal<Vector2>;

/// <summary>The touch ended or was cancelled at a position.</summary>
public sealed class UITouchEnd : Signal<Vector2>;

/// <summary>The touch became long, reported at the place where it began.</summary>
public sealed class UILongTouchBegin : Signal<WidgetTouch>;

/// <summary>A long touch ended at a position.</summary>
public sealed class UILongTouchEnd : Signal<Vector2>;

/// <summary>The touch became a drag, reported at the place where it began.</summary>
public sealed class UIDragBegin : Signal<WidgetTouch>;

/// <summary>A drag moved to a position.</summary>
public sealed class UIDrag : Signal<Vector2>;

/// <summary>A drag ended at a position.</summary>
public sealed class UIDragEnd : Signal<Vector2>;

/// <summary>The touch ended close to where it began.</summary>
public sealed class UIClick : Signal<WidgetTouch>;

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
    public readonly UITouchBegin _touchBegin = new();
    public readonly UITouchMove _touchMove = new();
    public readonly UITouchEnd _touchEnd = new();
    public readonly UILongTouchBegin _longTouchBegin = new();
    public readonly UILongTouchEnd _longTouchEnd = new();
    public readonly UIDragBegin _dragBegin = new();
    public readonly UIDrag _drag = new();
    public readonly UIDragEnd _dragEnd = new();
    public readonly UIClick _click = new();

    /// <summary>Seconds since the followed touch began on the widget; negative while no touch is followed.</summary>
    private float _touchedTime = -1f;
    private Vector2 _touchBeginOrigin;
    private bool _isLongTouchBegan;
    private bool _canLongTouch = true;
    private bool _canDrag = true;
    private bool _isDragBegan;

    private BoxCollider2D _selfBoxCollider = null!;
    private Rect? _selfBoxColliderRect;

    [Setting]
    public bool EnableTouch { get; set; }

    protected override void CpnStart() => _selfBoxCollider = GameObject.GetOrAddComponent<BoxCollider2D>();

    protected override void CpnDisable() => ForgetTouch();

    protected override void Update()
    {
        FitBox();
        if (!EnableTouch || Input.TouchCount > 1)
            return;

        var position = Input.PointerPosition;
        var following = _touchedTime >= 0f;
        if (following)
            _touchedTime += Time.DeltaTime;
        if (Input.PointerDown)
            Begin(position);
        else if (following && !Input.PointerHeld)
            End(position);
        else if (following && Input.PointerDelta != Vector2.Zero)
            Move(position);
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
        ForgetTouch();
        if (!_selfBoxCollider.OverlapPoint(Canvas.ScreenToWorld(Transform, position)))
            return;

        _touchedTime = 0f;
        _touchBeginOrigin = position;
        _touchBegin.Invoke(new WidgetTouch(position, GameObject));
    }

    private void Move(Vector2 position)
    {
        var travel = position - _touchBeginOrigin;
        _canLongTouch &= travel.Magnitude <= LongTouchSlack;
        _canDrag &= KeepsToAxis(MathF.Abs(travel.X), MathF.Abs(travel.Y));

        var becomesLong =
            _enableLongTouch && _canLongTouch && !_isLongTouchBegan && _touchedTime >= _longTouchDispatchTime;
        if (becomesLong)
        {
            _isLongTouchBegan = true;
            _longTouchBegin.Invoke(new WidgetTouch(_touchBeginOrigin, GameObject));
        }

        if (_canDrag && !_isDragBegan)
        {
            _isDragBegan = true;
            _dragBegin.Invoke(new WidgetTouch(_touchBeginOrigin, GameObject));
        }
        else if (!becomesLong)
        {
            _touchMove.Invoke(position);
            if (_isDragBegan)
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

    private void End(Vector2 position)
    {
        var (origin, wasLong, wasDrag) = (_touchBeginOrigin, _isLongTouchBegan, _isDragBegan);
        ForgetTouch();
        _touchEnd.Invoke(position);
        if (wasLong)
            _longTouchEnd.Invoke(position);
        if (wasDrag)
            _dragEnd.Invoke(position);
        if (Vector2.Distance(position, origin) < ClickSlack)
            _click.Invoke(new WidgetTouch(position, GameObject));
    }

    private void ForgetTouch()
    {
        _touchedTime = -1f;
        _isLongTouchBegan = false;
        _canLongTouch = true;
        _canDrag = true;
        _isDragBegan = false;
    }
}
