namespace Lanternmarch.Tables;

/// <summary>
/// The banned words of what players write: a word is found anywhere in a text, in any case of its letters, wherever
/// it starts, overlapping others too. The client's filter and the server search with these same methods, so that the
/// client refuses a name or a line exactly when the server would.
/// </summary>
public static class BannedWords
{
    /// <summary>The text in small letters, letter for letter: a match in it lies at the same place in the text.</summary>
    public static string Fold(string text) =>
        string.Create(
            text.Length,
            text,
            static (folded, text) =>
            {
                for (var index = 0; index < text.Length; index++)
                    folded[index] = char.ToLowerInvariant(text[index]);
            }
        );

    /// <summary>The trie of the words, folded, that the other methods search. Empty words are left out.</summary>
    public static HashTrie Trie(IEnumerable<string> words)
    {
        var trie = new HashTrie();
        trie.Build(words.Select(Fold));
        return trie;
    }

    public static HashTrie Trie(IEnumerable<DRBannedList> rows) => Trie(rows.Select(row => row.BadWords));

    public static bool Contain(HashTrie words, string text) => words.Contains(Fold(text));

    public static bool Contain(IEnumerable<DRBannedList> rows, string text) => Contain(Trie(rows), text);

    /// <summary>The text with every letter of every banned word in it, overlapping ones too, written as "*".</summary>
    public static string Mask(HashTrie words, string text)
    {
        var masked = text.ToCharArray();
        foreach (var match in words.FindAll(Fold(text)))
            masked.AsSpan(match.Start, match.End - match.Start + 1).Fill('*');
        return new string(masked);
    }

    public static string Mask(IEnumerable<DRBannedList> rows, string text) => Mask(Trie(rows), text);

    /// <summary>The part of the text, as written, that the first banned word found covers, or null.</summary>
    public static string? First(HashTrie words, string text) =>
        words.FindFirst(Fold(text)) is { Success: true } match ? text[match.Start..(match.End + 1)] : null;
}
