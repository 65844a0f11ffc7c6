using System.Text.RegularExpressions;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// The feature table of the architecture page names only paths that exist, a row for every folder of the client's
/// screens, and every test folder of the client's screens somewhere, and each feature's own test folders (those of
/// its word under the screens', the state's and the server's tests) in its row: a table that leads to a moved folder,
/// or leaves a new feature or its tests out, misleads whoever reads it to find one, and runs too few of its tests.
/// Every file that holds a test is named by a row's Tests cell, itself or by a folder above it, or lies among the
/// shared tests that the page names below the table: a test that no row names runs with no feature's tests. Where the
/// table has a Badges column, each file of a feature's badge questions in the screens' folders is named there.
/// </summary>
public sealed partial class FeatureTableCheck : IContentCheck
{
    public const string Page = FeatureTable.Page;

    /// <summary>The folders of tests named after a feature, which its row names.</summary>
    private static readonly string[] OwnTests = ["tests/client/screens", "tests/client/state", "tests/server"];

    public void Run(Faults faults)
    {
        var root = DevTool.PathOf("");
        foreach (var fault in Faults(File.ReadAllLines(Path.Combine(root, Page)), root))
            faults.Add(fault);
    }

    public static IEnumerable<ContentException> Faults(IReadOnlyList<string> page, string root)
    {
        if (FeatureTable.Read(page) is not { } table)
        {
            yield return new ContentException(Page, 0, "has no table under \"## Features\"");
            yield break;
        }

        foreach (var row in table.Rows)
        foreach (var cell in row.Columns.Values.SelectMany(cells => cells))
            if (!File.Exists(Path.Combine(root, cell.Path)) && !Directory.Exists(Path.Combine(root, cell.Path)))
                yield return new ContentException(Page, row.Line + 1, $"names {cell.Path}, which does not exist");

        var screens = table.Rows.SelectMany(row => row.In(FeatureTable.ScreensPattern)).Select(cell => cell.Name);
        foreach (var name in FoldersOf(root, "src/client/screens").Except(screens))
            yield return new ContentException(Page, table.Header + 1, $"has no row for src/client/screens/{name}");

        if (table.Patterns.Contains(FeatureTable.BadgesPattern))
        {
            var badges = table.Rows.SelectMany(row => row.In(FeatureTable.BadgesPattern)).Select(cell => cell.Path);
            foreach (var file in BadgeQuestions(root).Except(badges))
                yield return new ContentException(Page, table.Header + 1, $"has no row whose Badges name {file}");
        }

        if (!table.Patterns.Contains(FeatureTable.TestsPattern))
            yield break;
        var tests = table
            .Rows.SelectMany(row => row.In(FeatureTable.TestsPattern))
            .Select(cell => cell.Path)
            .ToHashSet();
        foreach (var name in FoldersOf(root, OwnTests[0]))
            if (!tests.Contains($"{OwnTests[0]}/{name}"))
                yield return new ContentException(
                    Page,
                    table.Header + 1,
                    $"no row names the tests {OwnTests[0]}/{name}"
                );
        foreach (var row in table.Rows)
        {
            var own = row.In(FeatureTable.TestsPattern).Select(cell => cell.Path).ToHashSet();
            foreach (var folder in OwnTests.Select(tests => $"{tests}/{row.Feature}"))
                if (Directory.Exists(Path.Combine(root, folder)) && !own.Contains(folder))
                    yield return new ContentException(Page, row.Line + 1, $"leaves out the feature's tests {folder}");
        }

        foreach (var shared in table.SharedTests)
            if (!File.Exists(Path.Combine(root, shared.Path)) && !Directory.Exists(Path.Combine(root, shared.Path)))
                yield return new ContentException(
                    Page,
                    table.SharedTestsLine + 1,
                    $"names the shared tests {shared.Path}, which do not exist"
                );
        var homes = tests.Concat(table.SharedTests.Select(cell => cell.Path)).ToList();
        foreach (var (file, line) in TestFiles(root))
            if (!homes.Any(home => file == home || file.StartsWith($"{home}/", StringComparison.Ordinal)))
                yield return new ContentException(
                    file,
                    line,
                    $"holds tests that no Tests cell of the feature table in {Page} names, outside its shared tests"
                );
    }

    [GeneratedRegex(@"^[ \t]*\[(?:Fact|Theory)\b", RegexOptions.Multiline)]
    private static partial Regex TestAttribute { get; }

    /// <summary>Each file of the test projects that holds a test, from the root, with the line of its first.</summary>
    private static IEnumerable<(string File, int Line)> TestFiles(string root)
    {
        var tests = Path.Combine(root, "tests");
        if (!Directory.Exists(tests))
            yield break;
        var files = Directory
            .EnumerateFiles(tests, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Where(file => !TestNamespaces.Shared.Contains(file.Split('/')[1]))
            .Where(file =>
                !file.Contains("/bin/", StringComparison.Ordinal) && !file.Contains("/obj/", StringComparison.Ordinal)
            )
            .Order(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var text = File.ReadAllText(Path.Combine(root, file));
            if (TestAttribute.Match(text) is { Success: true } test)
                yield return (file, text.AsSpan(0, test.Index).Count('\n') + 1);
        }
    }

    /// <summary>The files of the features' badge questions, each a part of <c>MainRedDotFunction</c>.</summary>
    private static IEnumerable<string> BadgeQuestions(string root)
    {
        var screens = Path.Combine(root, "src/client/screens");
        return Directory.Exists(screens)
            ? Directory
                .EnumerateFiles(screens, "MainRedDotFunction.*.cs", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];
    }

    private static IEnumerable<string> FoldersOf(string root, string folder) =>
        Directory.Exists(Path.Combine(root, folder))
            ? Directory.GetDirectories(Path.Combine(root, folder)).Select(Path.GetFileName).OfType<string>().Order()
            : [];
}
