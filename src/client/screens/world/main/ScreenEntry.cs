namespace Lanternmarch.Client;

/// <summary>Keeps a button out of sight unless the content has one of the screens that it leads to.</summary>
public sealed class ScreenEntry : Behaviour
{
    /// <summary>Names such as "UIBag".</summary>
    public List<string> Screens = [];

    public bool LeadsSomewhere => Screens.Select(Utils.UI.PathOf).Any(Utils.UI.HasTemplate);

    protected override void OnEnable()
    {
        if (!LeadsSomewhere)
            SetActive(false);
    }
}
