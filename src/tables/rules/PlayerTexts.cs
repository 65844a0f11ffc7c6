using System.Globalization;
using System.Text;

namespace Lanternmarch.Tables;

/// <summary>
/// What players write for others to read, names and guild notices. It is shown as rich text, so it may hold no tags and
/// no invisible characters.
/// </summary>
public static class PlayerTexts
{
    /// <summary>The fewest characters of a player's name, counted as 16-bit text units.</summary>
    public const int ShortestName = 4;

    /// <summary>The most characters of a player's name, counted as 16-bit text units.</summary>
    public const int LongestName = 20;

    public static bool IsNameLength(string name) => name.Length is >= ShortestName and <= LongestName;

    /// <summary>No angle brackets, invisible characters or pictures, and no spaces at either end.</summary>
    public static bool IsCleanName(string name) =>
        name == name.Trim() && !name.Any(letter => letter is '<' or '>' || IsInvisible(letter)) && !HasPicture(name);

    /// <summary>
    /// An emoji or another picture among the symbols. Whether one is drawn depends on the fonts of the computer that
    /// shows it, and a name is read on others' too, where it would show as a box. Characters beyond the first plane are
    /// read whole, and a name holds none of the marks that only turn the character before them into a picture (the
    /// variation selectors, the keycap).
    /// </summary>
    public static bool HasPicture(string text) => text.EnumerateRunes().Any(IsPicture);

    /// <summary>Some visible text, without angle brackets or invisible characters other than line breaks.</summary>
    public static bool IsCleanNotice(string notice) =>
        notice.Trim().Length > 0
        && !notice.Any(letter => letter is '<' or '>' || letter != '\n' && IsInvisible(letter));

    /// <summary>
    /// Something that shows: a character other than a space, a control or formatting character, one of the fillers
    /// that take a letter's place and draw nothing, or a mark that only changes the character before it (an accent, a
    /// variation selector, a grapheme joiner), which alone draws nothing. Characters beyond the first plane, as most
    /// emoji, are read whole.
    /// </summary>
    public static bool HasVisibleCharacter(string text) => text.EnumerateRunes().Any(IsVisible);

    /// <summary>
    /// A chat line shows as one line of text: it needs a character that shows, and may hold no control characters
    /// (line breaks, tabs, a NUL) among them. Formatting characters may stand between visible ones, as in an emoji
    /// joined of several.
    /// </summary>
    public static bool IsCleanChatLine(string line) => HasVisibleCharacter(line) && !line.Any(char.IsControl);

    private static bool IsPicture(Rune letter) =>
        Rune.GetUnicodeCategory(letter)
            is UnicodeCategory.OtherSymbol
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.Surrogate
                or UnicodeCategory.OtherNotAssigned
        // The skin tones.
        || (Rune.GetUnicodeCategory(letter) == UnicodeCategory.ModifierSymbol && !letter.IsBmp)
        || letter.Value is (>= 0xFE00 and <= 0xFE0F) or 0x20E3;

    private static bool IsInvisible(char letter) =>
        char.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format;

    private static bool IsVisible(Rune letter) =>
        !Rune.IsWhiteSpace(letter)
        && Rune.GetUnicodeCategory(letter)
            is not (
                UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.EnclosingMark
            )
        // The Hangul fillers, the blank braille pattern and the halfwidth Hangul filler.
        && letter.Value is not (0x115F or 0x1160 or 0x2800 or 0x3164 or 0xFFA0);
}
