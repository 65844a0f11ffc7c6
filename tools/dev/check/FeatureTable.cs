using System.Text.RegularExpressions;

namespace Lanternmarch.Dev;

/// <summary>
/// The feature table of the architecture page, read: each row's feature and, by column, the paths that its cells
/// name, each resolved by its column's pattern (`content/texts/*.tsv`) unless it begins with a folder of the
/// repository's root (`src/`, `tests/`).
/// </summary>
public sealed partial class FeatureTable
{
    public const string Page = "docs/architecture.md";

    /// <summary>The pattern of the column that names a feature's test folders and files.</summary>
    public const string TestsPattern = "tests/*";

    /// <summary>The pattern of the column that names the screens' folders.</summary>
    public const string ScreensPattern = "src/client/screens/*";

    /// <summary>The pattern of the column that names the files of a feature's badge questions.</summary>
    public const string BadgesPattern = "src/client/screens/*.cs";

    /// <summary>The folders of the repository's root, from which a cell that begins with one names its path.</summary>
    private static readonly string[] RootFolders = ["src/", "tests/", "content/", "tools/", "docs/"];

    /// <summary>How the paragraph begins that names the tests of what no one feature owns.</summary>
    public const string SharedTestsLead = "The shared tests";

    private FeatureTable(
        int header,
        IReadOnlyList<string?> patterns,
        IReadOnlyList<Row> rows,
        IReadOnlyList<Cell> sharedTests,
        int sharedTestsLine
    )
    {
        Header = header;
        Patterns = patterns;
        Rows = rows;
        SharedTests = sharedTests;
        SharedTestsLine = sharedTestsLine;
    }

    /// <summary>The header's line, from 0.</summary>
    public int Header { get; }

    /// <summary>Each column's pattern, or null for a column without one.</summary>
    public IReadOnlyList<string?> Patterns { get; }

    public IReadOnlyList<Row> Rows { get; }

    /// <summary>
    /// The folders and files of tests that no row needs to name, from the paragraph after the table that begins with
    /// <see cref="SharedTestsLead"/>: each quoted path of it under <c>tests/</c>.
    /// </summary>
    public IReadOnlyList<Cell> SharedTests { get; }

    /// <summary>The line, from 0, that begins that paragraph, or -1 where the page has none.</summary>
    public int SharedTestsLine { get; }

    /// <summary>A row: its line, from 0, and what each column's cell names, by the column's pattern.</summary>
    public sealed record Row(int Line, string Feature, IReadOnlyDictionary<string, IReadOnlyList<Cell>> Columns)
    {
        public IReadOnlyList<Cell> In(string pattern) => Columns.TryGetValue(pattern, out var cells) ? cells : [];
    }

    /// <summary>A name as the cell writes it, and the path from the repository's root that it stands for.</summary>
    public sealed record Cell(string Name, string Path);

    /// <summary>The table under "## Features", or null when the page has none.</summary>
    public static FeatureTable? Read(IReadOnlyList<string> page)
    {
        var start = Enumerable.Range(0, page.Count).FirstOrDefault(line => page[line] == "## Features", -1);
        var header =
            start < 0
                ? -1
                : Enumerable.Range(start, page.Count - start).FirstOrDefault(line => page[line].StartsWith('|'), -1);
        if (header < 0)
            return null;

        var patterns = Cells(page[header])
            .Select(cell => Quoted().Match(cell) is { Success: true } m ? m.Groups[1].Value : null)
            .ToList();
        var rows = new List<Row>();
        for (var line = header + 2; line < page.Count && page[line].StartsWith('|'); line++)
        {
            var cells = Cells(page[line]);
            var columns = new Dictionary<string, IReadOnlyList<Cell>>(StringComparer.Ordinal);
            for (var column = 1; column < Math.Min(cells.Count, patterns.Count); column++)
            {
                if (patterns[column] is not { } pattern)
                    continue;
                columns[pattern] =
                [
                    .. Quoted()
                        .Matches(cells[column])
                        .Select(name => name.Groups[1].Value)
                        .Select(name => new Cell(name, IsFromRoot(name) ? name : pattern.Replace("*", name))),
                ];
            }
            rows.Add(new Row(line, cells[0], columns));
        }
        var shared = Enumerable
            .Range(header, page.Count - header)
            .FirstOrDefault(line => page[line].StartsWith(SharedTestsLead, StringComparison.Ordinal), -1);
        List<Cell> sharedTests = [];
        for (var line = shared; line >= 0 && line < page.Count && page[line].Trim().Length > 0; line++)
            sharedTests.AddRange(
                Quoted()
                    .Matches(page[line])
                    .Select(name => name.Groups[1].Value)
                    .Where(name => name.StartsWith("tests/", StringComparison.Ordinal))
                    .Select(name => new Cell(name, name))
            );
        return new FeatureTable(header, patterns, rows, sharedTests, shared);
    }

    /// <summary>The table of the repository's page.</summary>
    public static FeatureTable? OfRepository() => Read(File.ReadAllLines(DevTool.PathOf(Page)));

    private static bool IsFromRoot(string name) =>
        RootFolders.Any(folder => name.StartsWith(folder, StringComparison.Ordinal));

    private static List<string> Cells(string row) => [.. row.Trim().Trim('|').Split('|').Select(cell => cell.Trim())];

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();
}
