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

    private static bool IsInvisible(char letter) =>
        char.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format;
}
