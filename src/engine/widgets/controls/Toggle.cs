namespace Lanternmarch.Engine.UI;

public class Toggle : Selectable, IPointerClickHandler
{
    private const float FadeSeconds = 0.1f;

    private bool _isOn;

    /// <summary>Raised for every change, by the player or by code, unless it is made without notice.</summary>
    public Signal<bool> OnValueChanged { get; } = new();

    /// <summary>Raised for the player's taps only, before the change.</summary>
    public Signal OnTapped { get; } = new();

    [Setting]
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Fades in while on.</summary>
    [Setting]
    public Graphic? Graphic { get; set; }

    /// <summary>Takes <see cref="OffTint"/> while off.</summary>
    [Setting]
    public Graphic? DimmedWhileOff { get; set; }

    [Setting]
    public Color OffTint { get; set; } = new(0.8f, 0.77f, 0.88f);

    /// <summary>Without one, the toggle belongs to the group on its parent, if there is one.</summary>
    [Setting]
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Joined.Remove(this);
            field = value;
            value?.Joined.Add(this);
        }
    }

    // Templates and copies set the state while they are still being put together.
    private ToggleGroup? ActiveGroup =>
        GameObject?.Scene is null ? null : Group ?? Transform.Parent?.GetComponent<ToggleGroup>();

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;

        OnTapped.Invoke();
        IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_isOn)
            ActiveGroup?.SwitchOffOthers(this, notify: true);
        ShowValue(0f);
    }

    /// <summary>Changes the state whatever the group says.</summary>
    internal void Force(bool value, bool notify)
    {
        if (_isOn == value)
            return;

        _isOn = value;
        if (value)
            ActiveGroup?.SwitchOffOthers(this, notify);
        ShowValue(IsActiveAndEnabled ? FadeSeconds : 0f);
        if (notify && GameObject?.Scene is not null)
            OnValueChanged.Invoke(value);
    }

    private void Set(bool value, bool notify)
    {
        if (value || !IsActiveAndEnabled || ActiveGroup is not { AllowSwitchOff: false, Enabled: true })
            Force(value, notify);
    }

    private void ShowValue(float seconds)
    {
        Graphic?.CrossFadeAlpha(_isOn ? 1f : 0f, seconds);
        DimmedWhileOff?.CrossFadeColor(_isOn ? Color.White : OffTint, seconds);
    }
}
