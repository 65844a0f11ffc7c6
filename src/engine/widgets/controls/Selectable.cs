namespace Lanternmarch.Engine.UI;

/// <summary>Base of the controls: it darkens a little while pressed, and more while it is not interactable.</summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private const float FadeSeconds = 0.08f;

    /// <summary>When false the control ignores the pointer. A control that is merely drawn grey still reacts.</summary>
    [Setting]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState(0f);
        }
    } = true;

    /// <summary>What shows the state; by default the graphic on the same object.</summary>
    [Setting]
    public Graphic? TargetGraphic { get; set; }

    [Setting]
    public Color PressedTint { get; set; } = new(0.88f, 0.88f, 0.88f);

    [Setting]
    public Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f);

    public bool IsPressed { get; private set; }
    public bool IsInteractable => IsActiveAndEnabled && Interactable && CanvasGroup.AllowsInteraction(Transform);

    public virtual void OnPointerDown(PointerEvent pointer) => SetPressed(IsInteractable);

    public virtual void OnPointerUp(PointerEvent pointer) => SetPressed(false);

    public virtual void OnPointerExit(PointerEvent pointer) => SetPressed(false);

    protected override void OnEnable()
    {
        // A control must be reachable even when its template forgot to say so.
        TargetGraphic ??= GetComponent<Graphic>();
        TargetGraphic?.RaycastTarget = true;
        ShowState(0f);
    }

    protected override void OnDisable() => IsPressed = false;

    private void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        ShowState(FadeSeconds);
    }

    private void ShowState(float seconds)
    {
        var live = IsPressed ? PressedTint : Color.White;
        if (IsActiveAndEnabled)
            TargetGraphic?.CrossFadeColor(Interactable ? live : DisabledTint, seconds);
    }
}
