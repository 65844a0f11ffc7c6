namespace Lanternmarch.Client;

/// <summary>A group of tabs that speaks in indexes.</summary>
public sealed class UITabBar : ToggleGroup
{
    public Toggle[] Tabs = [];

    /// <summary>The tab that starts on, without an event; -1 for none.</summary>
    public int First;

    /// <summary>Optional: one object for each tab, shown while that tab is on.</summary>
    public GameObject[] Pages = [];

    /// <summary>Raised when a tab comes on, by a tap or from code.</summary>
    public readonly Signal<int> OnSelected = new();

    /// <summary>-1 while no tab is on.</summary>
    public int SelectedIndex
    {
        get => Array.FindIndex(Tabs, tab => tab.IsOn);
        set => Tabs[value].IsOn = true;
    }

    protected override void Awake()
    {
        base.Awake();
        Tabs.ElementAtOrDefault(First)?.SetIsOnWithoutNotify(true);
        foreach (var (index, tab) in Tabs.Index())
        {
            Pages.ElementAtOrDefault(index)?.SetActive(tab.IsOn);
            tab.OnValueChanged.AddListener(isOn => Switch(index, isOn));
        }
    }

    private void Switch(int index, bool isOn)
    {
        Pages.ElementAtOrDefault(index)?.SetActive(isOn);
        if (isOn)
            OnSelected.Invoke(index);
    }
}
