/*
 * Small text helpers for the client: rich-text wrapping, byte sizes, number parsing, and a nested
 * String class for templates, paths and object names. None of them keeps state. ConvertFloat and
 * ConvertInt share Parse, which logs a failure and yields zero instead of throwing. GetMonth goes
 * through Text, so it returns the bare key while Localises is false.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Lanternmarch.Client;

public static partial class Utils
{
    public const char no_Breaking_Space = '\u00A0';

    public static string RichTextColor(string content, string color) => $"<color={color}>{content}</color>";

    public static string NoBreakingSpace(string content) => content.Replace(' ', no_Breaking_Space);

    public static string GetMonth(int month) =>
        month is >= 1 and <= 12 ? Text.GetLanguageText($"Common_Month{month}") : "";

    /// <summary>
    /// Divides by 1024 * 1024, so 1572864 bytes give 1.50 MB; the decimal sign follows the current
    /// culture.
    /// </summary>
    public static string ByteToMB(long bytes) => $"{bytes / 1048576.0:F2} MB";

    public static string ByteToKB(long bytes) => $"{bytes / 1024.0:F2} KB";

    public static float ConvertFloat(string? text) => Parse<float>(text);

    /// <summary>
    /// Empty or null text counts as 0 without a log entry, whereas ConvertFloat passes it to Parse,
    /// which logs an error.
    /// </summary>
    public static int ConvertInt(string? text) => string.IsNullOrEmpty(text) ? 0 : Parse<int>(text);

    private static T Parse<T>(string? text)
        where T : struct, IParsable<T>
    {
        // The invariant culture keeps "1.5" readable on devices whose own decimal sign is a comma.
        if (T.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var value))
            return value;
        Debugger.LogError($"{text} Convert Error");
        return default;
    }

    public static partial class String
    {
        private const string CloneSuffix = "(Clone)";

        /// <summary>Plain replacement of "{0}", "{1}"...: stray braces and missing arguments are harmless.</summary>
        public static string Format(string format, params IReadOnlyList<object?> replaces)
        {
            // A null argument removes its placeholder, because Replace treats a null replacement
            // as deletion.
            for (var i = 0; i < replaces.Count; i++)
                format = format.Replace($"{{{i}}}", replaces[i]?.ToString());
            return format;
        }

        public static bool IsInt(string value) => SignedDigits().IsMatch(value);

        public static string GetFilePathLast(string fullPath)
        {
            var separator = fullPath.Contains('/') ? '/' : '\\';
            // Without a separator LastIndexOf gives -1, so the slice starts at 0 and the whole
            // string comes back.
            return fullPath[(fullPath.LastIndexOf(separator) + 1)..];
        }

        public static string ClearNameClone(string name)
        {
            // Cuts at the first suffix, so "Rat(Clone)(Clone)" becomes "Rat".
            var suffix = name.IndexOf(CloneSuffix, StringComparison.Ordinal);
            return suffix < 0 ? name : name[..suffix];
        }

        /// <summary>
        /// The key is the prefix and the search value is the text tested: key "1" matches 12, and
        /// an empty key matches everything.
        /// </summary>
        public static bool KeySearchCheck<T>(string key, T search) =>
            $"{search}".StartsWith(key, StringComparison.Ordinal);

        public static string RandomId(int length)
        {
            Log.Info("random deviceId");
            var id = new StringBuilder();
            for (var i = 0; i < length; i++)
                id.Append(RandomInt(0, 36));
            return id.Append('0').ToString();
        }

        /// <summary>
        /// Unlike $, \z refuses a trailing newline, and [0-9] admits ASCII digits only.
        /// </summary>
        [GeneratedRegex(@"^[+-]?[0-9]*\z")]
        private static partial Regex SignedDigits();
    }
}
