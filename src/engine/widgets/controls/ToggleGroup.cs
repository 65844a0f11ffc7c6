namespace Lanternmarch.Engine.UI;

/// <summary>Keeps at most one of its toggles on. The old one's "off" is raised before the new one's "on".</summary>
public class ToggleGroup : Behaviour
{
    /// <summary>When false, one toggle is always on: the first, unless another is chosen before the group starts.</summary>
    [Setting]
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggles that name this group and those among its object's children that name none, active or not.</summary>
    public List<Toggle> Toggles =>
        [
            .. Joined.Where(toggle => toggle != null),
            .. Transform
                .Children.Select(child => child.GetComponent<Toggle>())
                .OfType<Toggle>()
                .Where(toggle => toggle.Group is null),
        ];

    public Toggle? Selected => Toggles.Find(toggle => toggle.IsOn);

    internal List<Toggle> Joined { get; } = [];

    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var toggle in Toggles)
            toggle.Force(false, notify);
    }

    protected override void Start()
    {
        if (!AllowSwitchOff && Selected is null)
            Toggles.Find(toggle => toggle.IsActiveAndEnabled)?.IsOn = true;
    }

    internal void SwitchOffOthers(Toggle chosen, bool notify)
    {
        foreach (var toggle in Toggles)
        {
            if (Enabled && toggle != chosen)
                toggle.Force(false, notify);
        }
    }
}
