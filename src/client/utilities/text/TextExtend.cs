namespace Lanternmarch.Client;

/// <summary>Writes into text widgets: <c>SetText</c> takes a localisation key, <c>SetTextEx</c> a finished text.</summary>
public static class TextExtend
{
    private static readonly string[] RarityColors = ["#DBDEDC", "#00FF67", "#64B4FF", "#FF64D3", "#FD9A1B", "#FD6950"];

    public static void ChangeTextFont(this Text? label)
    {
        if (label != null && StandaloneGame.Instance?.GetLanuageFont() is { } font && font != label.Font)
            label.Font = font;
    }

    public static void SetText(this Text? label, string? key, params object?[] args)
    {
        if (!string.IsNullOrEmpty(key))
            label.SetTextEx(Utils.Text.GetLanguageText(key, args));
    }

    /// <summary>With <paramref name="lineBreaks"/>, a backslash and an n in the text start a new line.</summary>
    public static void SetText(this Text? label, string? key, bool lineBreaks = false)
    {
        if (!string.IsNullOrEmpty(key))
            label.SetTextEx(Localise(key, lineBreaks));
    }

    public static void SetTextEx(this Text? label, string? content, bool append = false, bool shapeArabic = true)
    {
        if (label == null)
            return;

        label.ChangeTextFont();
        content ??= "";
        if (shapeArabic && ClientEntry.Localization?.Language == Language.Arabic)
            content = ArabicShaper.Shape(content);
        label.Value = append ? label.Value + content : content;
    }

    /// <summary>Hands a key to a widget that localises itself.</summary>
    public static void SetTextEx(this UITextEx? label, string? key)
    {
        if (!string.IsNullOrEmpty(key))
            label?.SetLanguageKey(key);
    }

    /// <summary>Wraps the widget's text in the colour of a rarity from 1 to 6.</summary>
    public static void SetColor(this Text? label, int rarity)
    {
        if (label != null && RarityColors.ElementAtOrDefault(rarity - 1) is { } color)
            label.SetTextEx(Utils.RichTextColor(label.Value, color), shapeArabic: false);
    }

    private static string Localise(string key, bool lineBreaks)
    {
        var text = Utils.Text.GetLanguageText(key);
        return lineBreaks ? text.Replace(@"\n", "\n") : text;
    }
}
