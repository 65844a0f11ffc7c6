using System.Text;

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

        /// <summary>Whether a name is made of letters and digits only, of any script: the guild name's rule.</summary>
        public static bool IsAllowedCharacters(string text) => GuildTexts.IsNameCharacters(text);
    }
}
