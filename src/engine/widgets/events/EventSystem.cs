namespace Lanternmarch.Engine.UI;

/// <summary>Turns the pointer into events on widgets. The mouse is a finger: nothing happens while it only hovers.</summary>
public static class EventSystem
{
    /// <summary>Canvas pixels that a press must travel to become a drag.</summary>
    public const float DragThreshold = 14f;

    /// <summary>
    /// Seconds within which a press let go is a tap given before the player could see what came over the finger
    /// meanwhile. They are time on show, a long frame counting as <see cref="PressGuard.LongestFrame"/>: the screen
    /// showed what it showed before all the while, and the release read after it was given then.
    /// </summary>
    public const float QuickTapSeconds = 0.4f;

    private static readonly PointerEvent Pointer = new();
    private static bool _held;
    private static bool _inside;
    private static GameObject? _pressHit;
    private static GameObject? _pressed;
    private static GameObject? _clickable;
    private static GameObject? _dragged;
    private static float _heldFor;

    // What lay under the finger as the press began, front to back.
    private static readonly List<GameObject> _underPress = [];

    // Flows on into what the handlers start and await, such as a call whose reply opens a screen.
    private static readonly AsyncLocal<bool> _answering = new();

    static EventSystem()
    {
        GameLoop.Add(FramePhase.Events, Update);
        GameLoop.Resetting += () =>
        {
            Enabled = true;
            Forget();
        };
    }

    /// <summary>While false, no press begins and one in progress ends without a click.</summary>
    public static bool Enabled { get; set; } = true;

    public static bool IsPointerOverWidget => Raycast(Input.PointerPosition) is not null;

    /// <summary>
    /// Whether a handler of the pointer's events, or of a click passed on, is running, or what it awaits has come back:
    /// what opens then, the player asked for.
    /// </summary>
    public static bool IsAnswering => _answering.Value;

    /// <summary>Replaces <paramref name="hits"/> by every ray-cast target at a screen position, front to back.</summary>
    public static void RaycastAll(Vector2 screenPosition, List<GameObject> hits)
    {
        hits.Clear();
        if (!Screen.Rect.Contains(screenPosition))
            return;

        foreach (var canvas in WorldCanvas.Standing)
            WidgetTree.Raycast(canvas.Transform, Canvas.ScreenToWorld(canvas.Transform, screenPosition), hits);
        foreach (var canvas in CanvasStack.BackToFront())
            WidgetTree.Raycast(canvas.Transform, screenPosition - Screen.Center, hits);
        hits.Reverse();
    }

    /// <summary>
    /// The front ray-cast target at a screen position that the finger reaches: a tree that lets presses through for now
    /// (<see cref="PressGuard.LetsThrough"/>) is passed by.
    /// </summary>
    public static GameObject? Raycast(Vector2 screenPosition)
    {
        using var hits = PooledList<GameObject>.Rent();
        RaycastAll(screenPosition, hits);
        return hits.FirstOrDefault(hit => !PressGuard.LetsThrough(hit));
    }

    // Whether a tree that the finger passes through at this position has stood too long for a press to begin through it.
    private static bool PassedTooLate(Vector2 screenPosition)
    {
        using var hits = PooledList<GameObject>.Rent();
        RaycastAll(screenPosition, hits);
        return hits.TakeWhile(PressGuard.LetsThrough).Any(PressGuard.PassesTooLate);
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with an enabled handler of this kind.</summary>
    public static GameObject? FindHandler<T>(GameObject? start)
        where T : class
    {
        for (var node = start == null ? null : start.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.GameObject.Components)
            {
                if (component is T and Behaviour { IsActiveAndEnabled: true })
                    return node.GameObject;
            }
        }
        return null;
    }

    /// <summary>Calls the enabled handlers on one object.</summary>
    /// <returns>Whether it has any.</returns>
    public static bool Send<T>(GameObject? target, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        if (target == null)
            return false;

        using var handlers = PooledList<T>.Rent();
        target
            .GetComponents(handlers)
            .RemoveAll(static handler => handler is not Behaviour { IsActiveAndEnabled: true });
        var outer = _answering.Value;
        _answering.Value = true;
        try
        {
            foreach (var handler in handlers)
            {
                try
                {
                    call(handler, pointer);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }
        finally
        {
            _answering.Value = outer;
        }
        return handlers.Count > 0;
    }

    /// <summary>Passes a click on to another object.</summary>
    public static bool Click(GameObject? target, PointerEvent pointer) =>
        Send<IPointerClickHandler>(target, pointer, static (handler, e) => handler.OnPointerClick(e));

    /// <summary>Canvases call this, so that the system runs from the first frame that has one.</summary>
    internal static void EnsureRunning() => Pointer.Position = Input.PointerPosition;

    private static void Update()
    {
        if (!_held && !Input.PointerDown && Input.Wheel == 0f)
            return;

        Pointer.Position = Input.PointerPosition;
        Pointer.Delta = Input.PointerDelta;
        Pointer.Wheel = Input.Wheel;
        Pointer.Hit = Enabled ? Raycast(Pointer.Position) : null;
        if (_held)
            _heldFor += MathF.Min(Time.UnscaledDeltaTime, PressGuard.LongestFrame);
        if (Input.PointerDown && Enabled)
            Press();
        else if (_held)
        {
            Move();
            if (!Input.PointerHeld || !Enabled)
                Release();
        }

        if (Pointer.Wheel != 0f)
            Send<IScrollHandler>(
                FindHandler<IScrollHandler>(Pointer.Hit),
                Pointer,
                static (handler, e) => handler.OnScroll(e)
            );
    }

    private static void Press()
    {
        _held = true;
        _inside = true;
        // What has only just come over the finger takes none of this press, nor does what lies under it; nor does what
        // lies under a see-through tree once the player has had time to see the tree and aim at it.
        _pressHit = PressGuard.LeftOver(Pointer.Hit) > 0 || PassedTooLate(Pointer.Position) ? null : Pointer.Hit;
        _clickable = FindHandler<IPointerClickHandler>(_pressHit);
        _pressed = FindHandler<IPointerDownHandler>(_pressHit) ?? _clickable;
        Pointer.PressPosition = Pointer.Position;
        _heldFor = 0;
        RaycastAll(Pointer.Position, _underPress);
        Send<IDragHandler>(
            FindHandler<IDragHandler>(_pressHit),
            Pointer,
            static (handler, e) => handler.OnDragPossible(e)
        );
        Send<IPointerDownHandler>(_pressed, Pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    private static void Move()
    {
        if (Pointer.Delta == Vector2.Zero)
            return;

        if (!Pointer.IsDragging && Vector2.Distance(Pointer.Position, Pointer.PressPosition) >= DragThreshold)
            BeginDrag();
        Send<IDragHandler>(_dragged, Pointer, static (handler, e) => handler.OnDrag(e));
        if (_pressed != null && !IsOver(_pressed))
            Exit();
    }

    private static void BeginDrag()
    {
        var nearest = FindHandler<IDragHandler>(_pressHit);
        var willing = nearest;
        while (willing is not null && !willing.RequireComponent<IDragHandler>().WantsDrag(Pointer))
            willing = FindHandler<IDragHandler>(willing.Transform.Parent?.GameObject);
        _dragged = willing ?? nearest;
        if (_dragged is null)
            return;

        Pointer.IsDragging = true;
        if (_dragged != _clickable)
            _clickable = null;
        if (_dragged != _pressed)
        {
            Lift();
            Exit();
            _pressed = null;
        }
        Send<IDragHandler>(_dragged, Pointer, static (handler, e) => handler.OnBeginDrag(e));
    }

    private static void Release()
    {
        // A button that shrinks under the finger must not slip away from it, nor a quick tap be lost to what came over
        // it between the press and the release.
        var stayed =
            Enabled
            && Vector2.Distance(Pointer.Position, Pointer.PressPosition) < DragThreshold
            && (IsUncovered() || IsCoveredOnlySinceAQuickPress());
        Lift();
        if (stayed || FindHandler<IPointerClickHandler>(Pointer.Hit) == _clickable)
            Click(_clickable, Pointer);
        Send<IDragHandler>(_dragged, Pointer, static (handler, e) => handler.OnEndDrag(e));
        Exit();
        Forget();
    }

    /// <summary>Whether the pressed widget is under the pointer or merely out of its reach, not behind something new.</summary>
    private static bool IsUncovered() =>
        _pressHit != null
        && (
            Pointer.Hit == _pressHit
            || _pressHit.GetComponent<Graphic>()?.Contains(Canvas.ScreenToWorld(_pressHit.Transform, Pointer.Position))
                == false
        );

    /// <summary>
    /// Whether the press began a moment ago, and all that lies over the pressed widget at the pointer came since: a
    /// pop-up that came by itself, or the layer that holds input while a screen loads or a call is answered. The player
    /// let go of what they pressed, before they could see what came.
    /// </summary>
    private static bool IsCoveredOnlySinceAQuickPress()
    {
        if (_pressHit == null || _heldFor > QuickTapSeconds)
            return false;
        using var hits = PooledList<GameObject>.Rent();
        RaycastAll(Pointer.Position, hits);
        return hits.FirstOrDefault(hit => _underPress.Contains(hit) && !PressGuard.LetsThrough(hit)) == _pressHit;
    }

    private static bool IsOver(GameObject target) =>
        Vector2.Distance(Pointer.Position, Pointer.PressPosition) < DragThreshold
        || (Pointer.Hit != null && Pointer.Hit.Transform.IsChildOf(target.Transform));

    private static void Lift() =>
        Send<IPointerUpHandler>(_pressed, Pointer, static (handler, e) => handler.OnPointerUp(e));

    private static void Exit()
    {
        if (_inside)
            Send<IPointerExitHandler>(_pressed, Pointer, static (handler, e) => handler.OnPointerExit(e));
        _inside = false;
    }

    private static void Forget()
    {
        _held = false;
        _pressHit = null;
        _pressed = null;
        _clickable = null;
        _dragged = null;
        _underPress.Clear();
        Pointer.Hit = null;
        Pointer.IsDragging = false;
    }
}
