namespace Lanternmarch.Client;

/// <summary>Shows a key's text in the label on its object.</summary>
public sealed class LanguagesText : Behaviour
{
    public string LanguageKey = "";

    /// <summary>Refreshes at every enabling instead of once.</summary>
    public bool updateEnable;

    /// <summary>Leaves the label blank when the key's text has "No" in it.</summary>
    public bool NoEmpty;

    public void UpdateText()
    {
        var text = RequireComponent<Text>();

        if (NoEmpty && Utils.Text.GetLanguageText(LanguageKey).Contains("No"))
            text.Value = "";
        else
            text.SetText(LanguageKey, lineBreaks: true);
    }

    protected override void Start()
    {
        if (!updateEnable)
            UpdateText();
    }

    protected override void OnEnable()
    {
        if (updateEnable)
            UpdateText();
    }
}

/// <summary>Gives a label the font of the current language.</summary>
public sealed class LanguagesTextFont : Behaviour
{
    public Text? text;

    protected override void Start() => (text ?? GetComponent<Text>()).ChangeTextFont();
}
