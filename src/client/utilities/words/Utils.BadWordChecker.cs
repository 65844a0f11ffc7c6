using System.Text;

namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>
    /// The filter for texts that players type, which finds a word in any case of its letters as the server does
    /// (<see cref="BannedWords"/>). Until a list is set, every text passes.
    /// </summary>
    public static class BadWordChecker
    {
        private static readonly HashTrie trie = new();

        public static void SetBadWords(IEnumerable<string> _badWords) => trie.Build(_badWords.Select(BannedWords.Fold));

        public static bool ContainBadWord(string strSoure) => trie.Contains(BannedWords.Fold(strSoure));

        public static string replaceBadWordToStar(string strSoure)
        {
            var masked = strSoure.ToCharArray();
            foreach (var match in trie.FindAll(BannedWords.Fold(strSoure)))
                masked.AsSpan(match.Start, match.End - match.Start + 1).Fill('*');
            return new string(masked);
        }

        /// <summary>The part of the text that the first banned word covers, or null.</summary>
        public static string? CheckBadWord(string strSoure) =>
            trie.FindFirst(BannedWords.Fold(strSoure)) is { Success: true } match
                ? strSoure[match.Start..(match.End + 1)]
                : null;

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
