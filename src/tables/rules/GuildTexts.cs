using System.Text;
using System.Text.RegularExpressions;

namespace Lanternmarch.Tables;

/// <summary>
/// What a guild's name and notice may be. The founding, renaming and notice screens check them before sending, and the
/// server checks them again, by this one rule, so that a text the screen lets through is never refused.
/// </summary>
public static partial class GuildTexts
{
    /// <summary>What is wrong with a text, the first fault found in this order.</summary>
    public enum Fault
    {
        None,
        Empty,
        TooLong,
        BannedWord,
        BadCharacters,
    }

    /// <summary>A name holds only letters and digits of any script, with the signs of the scripts of East Asia.</summary>
    public static Fault OfName(string? name, int byteLimit, Func<string, bool> hasBannedWord) =>
        Common(name, byteLimit, hasBannedWord) ?? (IsNameCharacters(name!) ? Fault.None : Fault.BadCharacters);

    /// <summary>A notice is shown as rich text: it holds no tags, nor invisible characters other than line breaks.</summary>
    public static Fault OfNotice(string? notice, int byteLimit, Func<string, bool> hasBannedWord) =>
        Common(notice, byteLimit, hasBannedWord)
        ?? (PlayerTexts.IsCleanNotice(notice!) ? Fault.None : Fault.BadCharacters);

    /// <summary>
    /// One or more characters, each a letter or a number of any script or of the CJK ideographs, Hangul Jamo, Hiragana,
    /// Katakana or Bopomofo blocks, whose signs (such as the katakana middle dot) are no letters.
    /// </summary>
    public static bool IsNameCharacters(string text) => NameCharacters().IsMatch(text);

    private static Fault? Common(string? text, int byteLimit, Func<string, bool> hasBannedWord)
    {
        if (string.IsNullOrEmpty(text))
            return Fault.Empty;
        if (Encoding.UTF8.GetByteCount(text) >= byteLimit)
            return Fault.TooLong;
        return hasBannedWord(text) ? Fault.BannedWord : null;
    }

    [GeneratedRegex(
        @"^[\p{L}\p{N}\p{IsCJKUnifiedIdeographs}\p{IsHangulJamo}\p{IsHiragana}\p{IsKatakana}\p{IsBopomofo}]+\z"
    )]
    private static partial Regex NameCharacters();
}
