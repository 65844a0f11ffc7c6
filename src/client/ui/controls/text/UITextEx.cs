namespace Lanternmarch.Client;

/// <summary>A text that localises itself. Without a key, its own text is taken for one.</summary>
public sealed class UITextEx : Text
{
    public string LanguageKey = "";

    public void SetLanguageKey(string key)
    {
        LanguageKey = key;
        Value = key == "" ? "" : Localize(key).Replace("\\n", "\n");
    }

    protected override void Awake() =>
        SetLanguageKey(new[] { LanguageKey, Key }.FirstOrDefault(key => key != "") ?? Value);
}
