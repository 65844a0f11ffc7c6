/*
 * A click, isOn and SetIsOnWithoutNotify all end in Set, which changes the state, has the group
 * switch the others off, fades the check mark and raises the event if asked. The toggle is in its
 * group's list only while enabled: OnEnable registers it and OnDisable removes it, with m_Group
 * kept in between. ForceSetWithoutNotify goes past the group, so its caller answers for how many
 * toggles are on.
 */
namespace Lanternmarch.Client;

/// <summary>A toggle for the cells of a recycling list: joining its group does not switch the others off.</summary>
public sealed class UIToggleEx : Selectable, IPointerClickHandler
{
    private const float FadeSeconds = 0.1f;

    public ToggleTransition toggleTransition = ToggleTransition.Fade;

    /// <summary>The check mark.</summary>
    public Graphic? graphic;
    public readonly Signal<bool> onValueChanged = new();

    /// <summary>When false, a toggle that joins a group while on switches the others off.</summary>
    public bool customUpdate = true;

    [Setting]
    private UIToggleGroupEx? m_Group;

    [Setting]
    private bool m_IsOn;

    public enum ToggleTransition
    {
        None,
        Fade,
    }

    public bool isOn
    {
        get => m_IsOn;
        set => Set(value, sendCallback: true);
    }

    public UIToggleGroupEx? group
    {
        get => m_Group;
        set
        {
            SetToggleGroup(value, setMemberValue: true);
            PlayEffect(instant: true);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    /// <summary>For a cell that is drawn for another row: no group logic and no event.</summary>
    public void ForceSetWithoutNotify(bool value)
    {
        if (value == m_IsOn)
            return;

        m_IsOn = value;
        PlayEffect(toggleTransition == ToggleTransition.None);
    }

    /// <summary>
    /// With setMemberValue false, m_Group stays as it is, which lets OnDisable leave the list and
    /// OnEnable rejoin the same group. A disabled toggle can be given a group, but registers only
    /// once it is enabled.
    /// </summary>
    public void SetToggleGroup(UIToggleGroupEx? newGroup, bool setMemberValue)
    {
        m_Group?.UnregisterToggle(this);
        if (setMemberValue)
            m_Group = newGroup;
        if (newGroup == null || !IsActiveAndEnabled)
            return;

        newGroup.RegisterToggle(this);
        if (!customUpdate && m_IsOn)
            newGroup.NotifyToggleOn(this);
    }

    public void PlayEffect(bool instant) => graphic?.CrossFadeAlpha(m_IsOn ? 1f : 0f, instant ? 0f : FadeSeconds);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            isOn = !isOn;
    }

    internal void Set(bool value, bool sendCallback)
    {
        if (value == m_IsOn)
            return;

        // Must come before the group is told: the others, on being switched off, then find a
        // toggle that is on and do not turn themselves back on.
        m_IsOn = value;
        if (m_Group != null && IsActiveAndEnabled && (m_IsOn || (!m_Group.AnyTogglesOn() && !m_Group.allowSwitchOff)))
        {
            // Also reached when the last toggle that is on is switched off in a group that forbids
            // it: the state goes from true to false and back, and the event carries true.
            m_IsOn = true;
            m_Group.NotifyToggleOn(this, sendCallback);
        }
        PlayEffect(toggleTransition == ToggleTransition.None);
        if (sendCallback)
            onValueChanged.Invoke(m_IsOn);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetToggleGroup(m_Group, setMemberValue: false);
        PlayEffect(instant: true);
    }

    protected override void OnDisable()
    {
        SetToggleGroup(null, setMemberValue: false);
        base.OnDisable();
    }

    /// <summary>
    /// Lets a group that must keep one toggle on choose its first registered one.
    /// </summary>
    protected override void OnDestroy() => m_Group?.EnsureValidState();
}
