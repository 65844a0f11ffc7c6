using System.Text;

namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>The filter for texts that players type. Until a list is set, every text passes.</summary>
    public static class BadWordChecker
    {
        private static readonly HashTrie trie = new();

        public static void SetBadWords(IEnumerable<string> badWords) => trie.Build(badWords);

        public static bool ContainBadWord(string text) => trie.Contains(text);

        public static string replaceBadWordToStar(string text) => trie.Replace(text, '*');

        /// <summary>The first banned word in the text, or null.</summary>
        public static string? CheckBadWord(string text) => trie.FindFirst(text).Keyword;

        public static int GetByteLenth(string text) => Encoding.UTF8.GetByteCount(text);

        /// <summary>The text cut to at most that many UTF-8 bytes, never inside a character.</summary>
        public static string? CheckWordLenth(string? text, int maxBytes)
        {
            if (string.IsNullOrEmpty(text))
                return text;

            var length = 0;
            foreach (var rune in text.EnumerateRunes())
            {
                maxBytes -= rune.Utf8SequenceLength;
                if (maxBytes < 0)
                    break;
                length += rune.Utf16SequenceLength;
            }
            return text[..length];
        }
    }
}
