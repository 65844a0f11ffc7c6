namespace Lanternmarch.Tables;

/// <summary>A listed word found in a text. <see cref="End"/> is the position of its last character.</summary>
public sealed class WordsSearchResult(string? keyword, int start, int end, int index)
{
    public static WordsSearchResult Empty { get; } = new(null, 0, 0, -1);

    public string? Keyword { get; } = keyword;
    public int Start { get; } = start;
    public int End { get; } = end;
    public int Index { get; } = index;
    public bool Success => Keyword != null;

    public override string ToString() => $"{Start}|{Keyword}";

    public override int GetHashCode() => (Start * 31 + End) << (Success ? 2 : 1);
}
