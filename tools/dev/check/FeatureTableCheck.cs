using System.Text.RegularExpressions;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// The feature table of the architecture page names only paths that exist, and a row for every folder of the client's
/// screens: a table that leads to a moved folder, or leaves a new feature out, misleads whoever reads it to find one.
/// </summary>
public sealed partial class FeatureTableCheck : IContentCheck
{
    public const string Page = "docs/architecture.md";

    public void Run(Faults faults)
    {
        var root = DevTool.PathOf("");
        foreach (var fault in Faults(File.ReadAllLines(Path.Combine(root, Page)), root))
            faults.Add(fault);
    }

    public static IEnumerable<ContentException> Faults(IReadOnlyList<string> page, string root)
    {
        var start = Enumerable.Range(0, page.Count).FirstOrDefault(line => page[line] == "## Features", -1);
        var header =
            start < 0
                ? -1
                : Enumerable.Range(start, page.Count - start).FirstOrDefault(line => page[line].StartsWith('|'), -1);
        if (header < 0)
        {
            yield return new ContentException(Page, 0, "has no table under \"## Features\"");
            yield break;
        }

        // Each column's header gives the pattern of its paths, such as `content/texts/*.tsv`.
        var patterns = Cells(page[header])
            .Select(cell => Quoted().Match(cell) is { Success: true } m ? m.Groups[1].Value : null)
            .ToList();
        var screens = new HashSet<string>(StringComparer.Ordinal);
        for (var line = header + 2; line < page.Count && page[line].StartsWith('|'); line++)
        {
            var cells = Cells(page[line]);
            for (var column = 1; column < Math.Min(cells.Count, patterns.Count); column++)
            {
                if (patterns[column] is not { } pattern)
                    continue;
                foreach (Match name in Quoted().Matches(cells[column]))
                {
                    var value = name.Groups[1].Value;
                    var path = value.Contains('/') ? value : pattern.Replace("*", value);
                    if (!File.Exists(Path.Combine(root, path)) && !Directory.Exists(Path.Combine(root, path)))
                        yield return new ContentException(Page, line + 1, $"names {path}, which does not exist");
                    if (pattern == "src/client/screens/*")
                        screens.Add(value);
                }
            }
        }

        var folders = Path.Combine(root, "src/client/screens");
        foreach (var folder in Directory.Exists(folders) ? Directory.GetDirectories(folders) : [])
        {
            var name = Path.GetFileName(folder);
            if (!screens.Contains(name))
                yield return new ContentException(Page, header + 1, $"has no row for src/client/screens/{name}");
        }
    }

    private static List<string> Cells(string row) => [.. row.Trim().Trim('|').Split('|').Select(cell => cell.Trim())];

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();
}
