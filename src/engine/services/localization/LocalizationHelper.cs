namespace Lanternmarch.Engine.Services;

/// <summary>Reads one format of dictionary.</summary>
public abstract class LocalizationHelper
{
    /// <summary>The files that make up the dictionary at this address.</summary>
    public virtual IEnumerable<string> FilesOf(string assetName) => [Resources.FileOf(typeof(TextAsset), assetName)];

    public abstract bool ParseData(LocalizationComponent localizationManager, string text, object? userData);

    protected static bool Add(LocalizationComponent localizationManager, string key, string text)
    {
        if (localizationManager.AddRawString(key, text))
            return true;

        Log.Warning($"Can not add raw string with key '{key}' which may be invalid or duplicate.");
        return false;
    }
}

/// <summary>Reads content/texts, whose lines hold a key, the English text and the Simplified Chinese text.</summary>
public sealed class TsvLocalizationHelper : LocalizationHelper
{
    public const int ColumnCount = 3;

    public static IEnumerable<string> Files => Content.Files("texts", ".tsv");

    /// <summary>The cells of every line that is neither empty nor a comment, with its number.</summary>
    public static IEnumerable<(int Line, string[] Cells)> Entries(string text) =>
        text.Split('\n')
            .Select((line, index) => (Line: index + 1, Text: line.TrimEnd('\r')))
            .Where(line => line.Text.Length > 0 && line.Text[0] != '#')
            .Select(line => (line.Line, line.Text.Split('\t')));

    public override IEnumerable<string> FilesOf(string assetName) => Files;

    /// <summary>A bad line costs only its own text; the content check finds it.</summary>
    public override bool ParseData(LocalizationComponent localizationManager, string text, object? userData)
    {
        var column = localizationManager.Language == Language.ChineseSimplified ? 2 : 1;
        foreach (var (_, cells) in Entries(text))
        {
            if (cells.Length == ColumnCount)
                Add(localizationManager, cells[0], cells[column].Replace("\\n", "\n"));
        }
        return true;
    }
}
