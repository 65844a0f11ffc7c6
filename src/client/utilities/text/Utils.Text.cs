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

        /// <summary>
        /// A player's name as the reader reads it: a name that the game gave, a new account's or a generated player's,
        /// in the reader's language; one that the player picked as written. Every place that shows a player's name
        /// shows it so.
        /// </summary>
        public static string PlayerName(string? name) =>
            Localises ? PlayerNames.Read(name ?? "", ClientEntry.Localization.Find) : name ?? "";

        public static int GetUTF8BytesLenth(string text) => Encoding.UTF8.GetByteCount(text);

        /// <summary>Whether a name is made of letters and digits only, of any script: the guild name's rule.</summary>
        public static bool IsAllowedCharacters(string text) => GuildTexts.IsNameCharacters(text);
    }
}
