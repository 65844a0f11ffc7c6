namespace Lanternmarch.Client;

/// <summary>
/// Names the tab shown in the title of the page or dialog that a group of toggles chooses for, as the kit's tab bar
/// does for its own: beside the page's name, or alone where a tab bears the page's name or the tab's own name holds it
/// ("Grand Streak" under "Streak", <see cref="StandsAlone"/>). It goes on the toggles' group, and follows a title or a caption that the screen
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
        var named = StandsAlone(_pageTitle, shown, captions.Select(tab => tab.Caption))
            ? shown
            : Utils.Text.GetLanguageText("Kit_TitleAndTab", _pageTitle, shown);
        if (named != title)
            Heading.SetTextEx(named);
        _written = Heading.Value;
    }

    /// <summary>
    /// Whether the tab's name is the whole title, its page's name being beside it only once: where a tab bears the
    /// page's name ("Bounties" under "Patrol"), or where the tab's name holds the page's as a word of its own ("Grand
    /// Streak" under "Streak", "每日奖励" under "奖励"), which the title would otherwise say twice.
    /// </summary>
    public static bool StandsAlone(string pageTitle, string shown, IEnumerable<string?> captions) =>
        captions.Contains(pageTitle) || HoldsWord(shown, pageTitle);

    /// <summary>
    /// Whether the text holds the word: anywhere among Chinese characters, which run on without spaces, and between
    /// other letters only as a word of its own, so that "Art" is no word of "Start".
    /// </summary>
    public static bool HoldsWord(string text, string word)
    {
        if (word == "")
            return false;
        for (
            var at = text.IndexOf(word, StringComparison.Ordinal);
            at >= 0;
            at = text.IndexOf(word, at + 1, StringComparison.Ordinal)
        )
        {
            var end = at + word.Length;
            if (
                (at == 0 || !JoinsWord(text[at - 1], word[0]))
                && (end == text.Length || !JoinsWord(text[end], word[^1]))
            )
                return true;
        }
        return false;
    }

    private static bool JoinsWord(char beside, char edge) =>
        char.IsLetterOrDigit(beside) && char.IsLetterOrDigit(edge) && !IsIdeograph(beside) && !IsIdeograph(edge);

    private static bool IsIdeograph(char letter) =>
        letter is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF';

    private static string? CaptionOf(Toggle toggle) =>
        toggle
            .GetComponentsInChildren<Text>()
            .Where(label => label.IsActiveAndEnabled)
            .Select(label => label.Value.Trim())
            .FirstOrDefault(caption => caption != "");
}
