namespace Lanternmarch.Client;

/// <summary>A group of tabs that speaks in indexes.</summary>
public sealed class UITabBar : ToggleGroup
{
    public Toggle[] Tabs = [];

    /// <summary>The tab that starts on, without an event; -1 for none.</summary>
    public int First;

    /// <summary>Optional: one object for each tab, shown while that tab is on.</summary>
    public GameObject[] Pages = [];

    /// <summary>
    /// Optional: the title of the page that the tabs choose for, which then names the tab shown beside the page's own
    /// name, or alone where a tab bears the page's name or the tab's name holds it (<see cref="TabHeading.StandsAlone"/>).
    /// </summary>
    public Text? Heading;

    /// <summary>Raised when a tab comes on, by a tap or from code.</summary>
    public readonly Signal<int> OnSelected = new();

    /// <summary>-1 while no tab is on.</summary>
    public int SelectedIndex
    {
        get => Array.FindIndex(Tabs, tab => tab.IsOn);
        set => Tabs[value].IsOn = true;
    }

    private string _pageTitle = "";

    protected override void Awake()
    {
        base.Awake();
        _pageTitle = Heading?.Key ?? "";
        Tabs.ElementAtOrDefault(First)?.SetIsOnWithoutNotify(true);
        foreach (var (index, tab) in Tabs.Index())
        {
            Pages.ElementAtOrDefault(index)?.SetActive(tab.IsOn);
            tab.OnValueChanged.AddListener(isOn => Switch(index, isOn));
        }
        NameInHeading(SelectedIndex);
    }

    private void Switch(int index, bool isOn)
    {
        Pages.ElementAtOrDefault(index)?.SetActive(isOn);
        if (!isOn)
            return;
        NameInHeading(index);
        OnSelected.Invoke(index);
    }

    private void NameInHeading(int index)
    {
        if (Heading is null || _pageTitle == "" || CaptionOf(Tabs.ElementAtOrDefault(index)) is not { } caption)
            return;
        var pageTitle = Utils.Text.GetLanguageText(_pageTitle);
        var shown = Utils.Text.GetLanguageText(caption);
        var captions = Tabs.Select(tab => CaptionOf(tab) is { } key ? Utils.Text.GetLanguageText(key) : null);
        if (TabHeading.StandsAlone(pageTitle, shown, captions))
            Heading.SetText(caption);
        else
            Heading.SetText("Kit_TitleAndTab", pageTitle, shown);
    }

    private static string? CaptionOf(Toggle? tab) =>
        tab?.GetComponentsInChildren<Text>().Select(label => label.Key).FirstOrDefault(key => key != "");
}
