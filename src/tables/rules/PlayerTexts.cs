using System.Globalization;

namespace Lanternmarch.Tables;

/// <summary>
/// What players write for others to read, names and guild notices. It is shown as rich text, so it may hold no tags and
/// no invisible characters.
/// </summary>
public static class PlayerTexts
{
    /// <summary>No angle brackets or invisible characters, and no spaces at either end.</summary>
    public static bool IsCleanName(string name) =>
        name == name.Trim() && !name.Any(letter => letter is '<' or '>' || IsInvisible(letter));

    /// <summary>Some visible text, without angle brackets or invisible characters other than line breaks.</summary>
    public static bool IsCleanNotice(string notice) =>
        notice.Trim().Length > 0
        && !notice.Any(letter => letter is '<' or '>' || letter != '\n' && IsInvisible(letter));

    /// <summary>
    /// Something that shows: a character other than a space, a control or formatting character, or one of the fillers
    /// that take a letter's place and draw nothing.
    /// </summary>
    public static bool HasVisibleCharacter(string text) =>
        text.Any(letter => !char.IsWhiteSpace(letter) && !IsInvisible(letter) && !IsFiller(letter));

    /// <summary>
    /// A chat line shows as one line of text: it needs a character that shows, and may hold no control characters
    /// (line breaks, tabs, a NUL) among them. Formatting characters may stand between visible ones, as in an emoji
    /// joined of several.
    /// </summary>
    public static bool IsCleanChatLine(string line) => HasVisibleCharacter(line) && !line.Any(char.IsControl);

    private static bool IsInvisible(char letter) =>
        char.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format;

    private static bool IsFiller(char letter) => letter is '\u115F' or '\u1160' or '\u2800' or '\u3164' or '\uFFA0';
}
