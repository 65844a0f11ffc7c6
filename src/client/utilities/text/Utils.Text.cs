using System.Text;
using System.Text.RegularExpressions;

namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class Text
    {
        public static bool Localises => StandaloneGame.Instance is { _languageReplace: true };

        public static string GetLanguageText(string key) => Localises ? ClientEntry.Localization.GetString(key) : key;

        public static string GetLanguageText(string key, params object?[] args) =>
            Localises ? ClientEntry.Localization.GetString(key, args) : string.Format(key, args);

        public static int GetUTF8BytesLenth(string text) => Encoding.UTF8.GetByteCount(text);

        /// <summary>Whether a name is made of letters and digits only, of any script.</summary>
        public static bool IsAllowedCharacters(string text) => NameCharacters().IsMatch(text);

        [GeneratedRegex(
            @"^[\p{L}\p{N}\p{IsCJKUnifiedIdeographs}\p{IsHangulJamo}\p{IsHiragana}\p{IsKatakana}\p{IsBopomofo}]+\z"
        )]
        private static partial Regex NameCharacters();
    }
}
