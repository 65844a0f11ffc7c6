/*
 * Lists the toggles that have registered, and switches the others off when one reports through
 * NotifyToggleOn. Unless allowSwitchOff is set, EnsureValidState turns on the first in the list
 * when none is on. Switching toggles does not change selectIndex, which is stored separately.
 */
namespace Lanternmarch.Client;

/// <summary>The group of <see cref="UIToggleEx"/>. It remembers the selected row, whose cell may be out of sight.</summary>
public sealed class UIToggleGroupEx : Behaviour
{
    private readonly List<UIToggleEx> m_Toggles = [];

    [Setting]
    public bool allowSwitchOff { get; set; }

    public int selectIndex { get; set; }

    public void RegisterToggle(UIToggleEx toggle)
    {
        if (!m_Toggles.Contains(toggle))
            m_Toggles.Add(toggle);
    }

    public void UnregisterToggle(UIToggleEx toggle) => m_Toggles.Remove(toggle);

    public void NotifyToggleOn(UIToggleEx toggle, bool sendCallback = true)
    {
        if (!m_Toggles.Contains(toggle))
            throw new ArgumentException($"Toggle {toggle} is not part of ToggleGroup {this}");

        // FindAll returns a new list, so callbacks raised here can register or unregister toggles
        // without breaking the loop.
        foreach (var other in m_Toggles.FindAll(other => other != toggle))
            other.Set(false, sendCallback);
    }

    public void EnsureValidState()
    {
        if (!allowSwitchOff && !AnyTogglesOn() && m_Toggles.Count > 0)
            m_Toggles[0].isOn = true;
    }

    /// <summary>
    /// Sees registered toggles only, so one that is on but disabled does not count.
    /// </summary>
    public bool AnyTogglesOn() => m_Toggles.Exists(toggle => toggle.isOn);

    public List<UIToggleEx> ActiveToggles() => m_Toggles.FindAll(toggle => toggle.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var allowed = allowSwitchOff;
        // Without this, Set would turn the last toggle straight back on.
        allowSwitchOff = true;
        foreach (var toggle in ActiveToggles())
            toggle.Set(false, sendCallback);
        allowSwitchOff = allowed;
    }

    protected override void Start() => EnsureValidState();
}
