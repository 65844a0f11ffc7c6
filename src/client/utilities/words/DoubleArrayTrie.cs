/*
 * Finds any of a fixed list of words in a text. Build lays the words out level by level in m_base
 * and m_check, replacing whatever was there. Scan then walks the text through TryStep and yields
 * matches lazily; Contains, FindFirst, FindAll and Replace all consume it. Results are indexes
 * into the list given to Build, so the caller must keep that list to turn them back into words.
 */
namespace Lanternmarch.Client;

/// <summary>A word trie in two flat arrays: the child of state s for character c is the slot base[s] + c.</summary>
public sealed class DoubleArrayTrie
{
    /// <summary>
    /// The layout has to fit in this many slots; Build throws when a word list needs a higher one.
    /// </summary>
    public const int ARRAY_SIZE = 0x9FFF6;
    public const int BASE_NULL = 0;
    /// <summary>
    /// Differs from every state number and from the root's -1, so a free slot never passes for
    /// somebody's child.
    /// </summary>
    public const int CHECK_NULL = -2;
    /// <summary>
    /// Bases start at 1, so no child can land on slot 0, which is the root.
    /// </summary>
    public const int BASE_ROOT = 1;
    public const int CHECK_ROOT = -1;

    private readonly TrieNode[] m_base = new TrieNode[ARRAY_SIZE];
    private readonly int[] m_check = new int[ARRAY_SIZE];

    public DoubleArrayTrie() => Build([]);

    public void Build(IReadOnlyList<string> words)
    {
        Array.Fill(m_base, new TrieNode { transferRatio = BASE_NULL, value = -1 });
        Array.Fill(m_check, CHECK_NULL);
        m_base[0].transferRatio = BASE_ROOT;
        m_check[0] = CHECK_ROOT;

        // All children of a state are placed together, so no slot ever has to move.
        var pending = new Queue<(int State, int Depth, IEnumerable<int> Words)>();
        pending.Enqueue((0, 0, Enumerable.Range(0, words.Count)));
        while (pending.TryDequeue(out var level))
        {
            // Words that end at this depth drop out here; an empty word drops out at the root and
            // never matches.
            var branches = level
                .Words.Where(index => words[index].Length > level.Depth)
                .GroupBy(index => words[index][level.Depth])
                .ToList();
            var offset = BASE_ROOT;
            // Takes the lowest offset at which all the children fit. For "ab" and "cb" the root's
            // base 1 puts a (97) at 98 and c (99) at 100. State 98 puts its b (98) at 99; state
            // 100 finds 99 and 100 taken and settles on base 3, slot 101.
            while (branches.Any(branch => m_check[offset + branch.Key] != CHECK_NULL))
                offset++;

            // Set even for a state without children, which is why Print can recognise used slots
            // by a non-zero base.
            m_base[level.State].transferRatio = offset;
            foreach (var branch in branches)
            {
                var slot = offset + branch.Key;
                // When the list holds a word twice, the later index wins.
                var ending = branch.LastOrDefault(index => words[index].Length == level.Depth + 1, -1);
                m_check[slot] = level.State;
                m_base[slot] = new TrieNode
                {
                    label = branch.Key,
                    isLeaf = ending >= 0,
                    value = ending,
                };
                pending.Enqueue((slot, level.Depth + 1, branch));
            }
        }
    }

    public bool Contains(string text) => Scan(text).Any();

    /// <summary>The index of the first word found, or -1.</summary>
    public int FindFirst(string text) => Scan(text).Select(match => match.Word).FirstOrDefault(-1);

    public List<int> FindAll(string text) => [.. Scan(text).Select(match => match.Word)];

    public string Replace(string text, char replaceChar)
    {
        var masked = text.ToCharArray();
        foreach (var match in Scan(text))
            masked.AsSpan(match.Start, match.Length).Fill(replaceChar);
        return new string(masked);
    }

    public void Print()
    {
        var used = Enumerable.Range(0, ARRAY_SIZE).Where(slot => m_base[slot].transferRatio != BASE_NULL).ToList();
        Row("idx", slot => slot);
        Row("base", slot => m_base[slot].transferRatio);
        Row("leaf", slot => m_base[slot].isLeaf);
        Row("idx", slot => m_base[slot].value);
        Row("char", slot => m_base[slot].label);
        Row("check", slot => m_check[slot]);

        void Row(string head, Func<int, object> cell) =>
            Console.WriteLine($"{head}\t{string.Join('\t', used.Select(cell))}");
    }

    private IEnumerable<(int Start, int Length, int Word)> Scan(string text)
    {
        for (int start = 0, resume; start < text.Length; start = resume)
        {
            resume = start + 1;
            var state = 0;
            for (var end = start; end < text.Length && TryStep(ref state, text[end]); end++)
            {
                if (!m_base[state].isLeaf)
                    continue;
                // The walk goes on after a match, so "ab" and "abc" are both reported in "abcd".
                // The next start is then after the longest one, and words that begin inside a
                // match are not reported.
                resume = end + 1;
                yield return (start, resume - start, m_base[state].value);
            }
        }
    }

    private bool TryStep(ref int state, char letter)
    {
        var slot = m_base[state].transferRatio + letter;
        // Bases are shared between states, so the slot counts only if its recorded parent is the
        // current state.
        if (slot >= ARRAY_SIZE || m_check[slot] != state)
            return false;
        state = slot;
        return true;
    }

    public struct TrieNode
    {
        public int transferRatio;
        public bool isLeaf;
        public char label;
        public int value;
    }
}
