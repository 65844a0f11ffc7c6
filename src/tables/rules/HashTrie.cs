/*
 * Stores words as a tree of letters and finds them in a text by walking that tree from each
 * position. The Build overloads end in the one that takes a dictionary, which must run before a
 * search can find anything. All searches share Scan, which yields matches lazily, by start and
 * then by length. Callers that want to ignore case must fold words and text alike beforehand.
 */
namespace Lanternmarch.Tables;

/// <summary>Finds listed words in a text, comparing 16-bit code units exactly.</summary>
public sealed class HashTrie
{
    private TrieNode root = new();

    public void Build(IEnumerable<string> keywords)
    {
        var words = keywords.ToList();
        // Each word's index is its place in the list.
        Build(words, Enumerable.Range(0, words.Count).ToList());
    }

    public void Build(IReadOnlyCollection<string> keywords, IReadOnlyCollection<int> indexs)
    {
        if (keywords.Count != indexs.Count)
            throw new ArgumentException("数量不一样");

        var indexByWord = new Dictionary<string, int>();
        // A repeated word keeps its last index.
        foreach (var (word, index) in keywords.Zip(indexs))
            indexByWord[word] = index;
        Build(indexByWord);
    }

    public void Build(IReadOnlyDictionary<string, int> keywords)
    {
        // A new root drops the words of any earlier build.
        root = new TrieNode();
        foreach (var (word, index) in keywords)
        {
            // An empty word would end at the root, which Scan never reports.
            if (word.Length > 0)
                Insert(word, index);
        }
    }

    /// <summary>
    /// Stops at the first match, since Scan is lazy.
    /// </summary>
    public bool Contains(string text) => Scan(text).Any();

    public WordsSearchResult FindFirst(string text) => Scan(text).FirstOrDefault(WordsSearchResult.Empty);

    public List<WordsSearchResult> FindAll(string text) => [.. Scan(text)];

    public string Replace(string text, char replaceChar)
    {
        var masked = text.ToCharArray();
        // Scans the untouched text, so masking one match cannot hide an overlapping one.
        foreach (var match in Scan(text))
            masked.AsSpan(match.Start, match.End - match.Start + 1).Fill(replaceChar);
        return new string(masked);
    }

    private void Insert(string word, int index)
    {
        var node = root;
        foreach (var letter in word)
        {
            if (!node.m_values.TryGetValue(letter, out var child))
                node.m_values[letter] = child = new TrieNode();
            node = child;
        }
        node.Results.Add((word, index));
    }

    // A fresh walk from every position: "aab" must be found in "aaab".
    private IEnumerable<WordsSearchResult> Scan(string text)
    {
        for (var start = 0; start < text.Length; start++)
        {
            var node = root;
            // For "aab" in "aaab", start 0 fails at the third letter; start 1 matches, with end 3.
            for (var end = start; end < text.Length && node.m_values.TryGetValue(text[end], out node); end++)
            {
                foreach (var (word, index) in node.Results)
                    yield return new WordsSearchResult(word, start, end, index);
            }
        }
    }

    public sealed class TrieNode
    {
        public readonly Dictionary<char, TrieNode> m_values = [];
        public readonly List<(string Word, int Index)> Results = [];

        public bool End => Results.Count > 0;
    }
}
