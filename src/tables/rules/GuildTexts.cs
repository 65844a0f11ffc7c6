using System.Globalization;

namespace Lanternmarch.Tables;

/// <summary>What a guild's notice may hold: it is shown as rich text, so no tags and no invisible characters.</summary>
public static class GuildTexts
{
    /// <summary>Some visible text, without angle brackets or invisible characters other than line breaks.</summary>
    public static bool IsCleanNotice(string notice) =>
        notice.Trim().Length > 0
        && !notice.Any(letter =>
            letter is '<' or '>'
            || letter != '\n' && char.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format
        );
}
