namespace Lanternmarch.Server;

/// <summary>
/// The game's texts in each of its languages, for the few lines that the server words itself rather than the client: a
/// rolling announcement reaches every player in the player's own language.
/// </summary>
public sealed class Wording
{
    /// <summary>The languages of the text files' columns after the key, by the names that the client knows them by.</summary>
    public static readonly IReadOnlyList<string> Languages = ["English", "ChineseSimplified"];

    /// <summary>Knows no text, so the server words nothing.</summary>
    public static readonly Wording None = new([]);

    private readonly Dictionary<string, string[]> _texts;

    private Wording(Dictionary<string, string[]> texts) => _texts = texts;

    /// <summary>Reads every <c>.tsv</c> of the folder: a key, then a text for each language, on each line.</summary>
    public static Wording Load(string folder)
    {
        var texts = new Dictionary<string, string[]>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.tsv").Order(StringComparer.Ordinal))
        foreach (var line in File.ReadLines(file).Select(line => line.TrimEnd('\r')))
        {
            var cells = line.Split('\t');
            if (line.Length > 0 && line[0] != '#' && cells.Length == Languages.Count + 1)
                texts.TryAdd(cells[0], [.. cells.Skip(1).Select(text => text.Replace("\\n", "\n"))]);
        }
        return new Wording(texts);
    }

    /// <summary>The text of the key in each language, by the language's name; empty for a key that it does not know.</summary>
    public IReadOnlyDictionary<string, string> Of(string key) =>
        _texts.TryGetValue(key, out var texts)
            ? Languages.Zip(texts).ToDictionary(pair => pair.First, pair => pair.Second)
            : new Dictionary<string, string>();

    /// <summary>The texts of one language by key; null for a key that it does not know.</summary>
    public Func<string, string?> In(string language) => key => Of(key).GetValueOrDefault(language);
}
