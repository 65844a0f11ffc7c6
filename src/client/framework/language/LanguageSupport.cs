namespace Lanternmarch.Client;

/// <summary>The languages that can be chosen. Everyone else gets English.</summary>
public static class LanguageSupport
{
    /// <summary>The index that stands for a language outside the list.</summary>
    public const int DefaultSelect = 2;

    public enum Language
    {
        ChineseSimplified,
    }

    public static IReadOnlyList<string> LanguageSupportItemName { get; } = ["简体中文"];
}

[Setting]
public sealed class FontsCfg
{
    public LanguageSupport.Language Language;
    public Font Font = null!;
}
