namespace Lanternmarch.Tables;

/// <summary>
/// The banned words of what players write: a word is found anywhere in a text, in any case of its letters, so that the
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

    public static bool Contain(IEnumerable<DRBannedList> rows, string text)
    {
        var folded = Fold(text);
        return rows.Any(row =>
            row.BadWords.Length > 0 && folded.Contains(Fold(row.BadWords), StringComparison.Ordinal)
        );
    }

    /// <summary>The text with every letter of every banned word in it, overlapping ones too, written as "*".</summary>
    public static string Mask(IEnumerable<DRBannedList> rows, string text)
    {
        var folded = Fold(text);
        var masked = text.ToCharArray();
        foreach (var word in rows.Select(row => Fold(row.BadWords)).Where(word => word.Length > 0))
        {
            for (
                var at = folded.IndexOf(word, StringComparison.Ordinal);
                at >= 0;
                at = folded.IndexOf(word, at + 1, StringComparison.Ordinal)
            )
                masked.AsSpan(at, word.Length).Fill('*');
        }
        return new string(masked);
    }
}
