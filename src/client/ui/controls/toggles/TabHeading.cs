namespace Lanternmarch.Client;

/// <summary>
/// Names the tab shown in the title of the page or dialog that a group of toggles chooses for, as the kit's tab bar
/// does for its own: beside the page's name, or alone where a tab bears the page's name or the tab's own name holds it
/// ("Grand Streak" under "Streak"). It goes on the toggles' group, and follows a title or a caption that the screen
/// writes after it has opened, such as a day's or a fund's name.
/// </summary>
public sealed class TabHeading : Behaviour
{
    public Text Heading = null!;

    private ToggleGroup? _group;
    private string _pageTitle = "";
    private string _written = "";

    protected override void Awake() => _group = GetComponent<ToggleGroup>();

    protected override void LateUpdate()
    {
        if (_group is null)
            return;
        var title = Heading.Value;
        if (title != _written)
            _pageTitle = title;
        var captions = _group
            .Toggles.Where(toggle => toggle.IsActiveAndEnabled)
            .Select(toggle => (toggle.IsOn, Caption: CaptionOf(toggle)))
            .ToList();
        if (_pageTitle == "" || captions.Find(tab => tab.IsOn).Caption is not { } shown)
        {
            _written = title;
            return;
        }
        var named =
            captions.Exists(tab => tab.Caption == _pageTitle) || shown.Contains(_pageTitle, StringComparison.Ordinal)
                ? shown
                : Utils.Text.GetLanguageText("Kit_TitleAndTab", _pageTitle, shown);
        if (named != title)
            Heading.SetTextEx(named);
        _written = Heading.Value;
    }

    private static string? CaptionOf(Toggle toggle) =>
        toggle
            .GetComponentsInChildren<Text>()
            .Where(label => label.IsActiveAndEnabled)
            .Select(label => label.Value.Trim())
            .FirstOrDefault(caption => caption != "");
}
