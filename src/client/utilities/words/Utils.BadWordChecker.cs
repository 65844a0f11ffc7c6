using System.Text;

namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>
    /// The filter for texts that players type, which finds a word as the server does, by the same rule
    /// (<see cref="BannedWords"/>). Until a list is set, every text passes.
    /// </summary>
    public static class BadWordChecker
    {
        private static HashTrie trie = new();

        public static void SetBadWords(IEnumerable<string> _badWords) => trie = BannedWords.Trie(_badWords);

        public static bool ContainBadWord(string strSoure) => BannedWords.Contain(trie, strSoure);

        public static string replaceBadWordToStar(string strSoure) => BannedWords.Mask(trie, strSoure);

        /// <summary>The part of the text that the first banned word covers, or null.</summary>
        public static string? CheckBadWord(string strSoure) => BannedWords.First(trie, strSoure);

        public static int GetByteLenth(string __check) => Encoding.UTF8.GetByteCount(__check);

        /// <summary>The text cut to at most that many UTF-8 bytes, never inside a character.</summary>
        public static string? CheckWordLenth(string? _string, int _lenth)
        {
            if (string.IsNullOrEmpty(_string))
                return _string;

            var length = 0;
            var bytesLeft = _lenth;
            foreach (var rune in _string.EnumerateRunes())
            {
                bytesLeft -= rune.Utf8SequenceLength;
                if (bytesLeft < 0)
                    break;
                length += rune.Utf16SequenceLength;
            }
            return _string[..length];
        }
    }
}
