/*
 * Compares the namespace each test source declares with the one that TestNamespaces works out from
 * its path. Run hands the tests folder to Faults, which walks the project folders outside the
 * shared list and yields at most one fault a file. A file without a namespace is a fault only when
 * it declares a type.
 */
using System.Text.RegularExpressions;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// Every test file's namespace follows its folder, so that a filter on a folder's namespace (<c>./dev tests</c>) runs
/// all of that folder's tests and no others.
/// </summary>
public sealed partial class TestNamespaceCheck : IContentCheck
{
    /// <summary>
    /// Only the file-scoped form at the start of a line matches, up to its semicolon; group 1 is
    /// the name alone.
    /// </summary>
    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Declared { get; }

    /// <summary>
    /// Only words and blanks may stand before the keyword, so "public sealed class Foo" matches and
    /// "// a class here" does not.
    /// </summary>
    [GeneratedRegex(@"^[\w \t]*\b(?:class|record|struct|interface|enum)\s+\w", RegexOptions.Multiline)]
    private static partial Regex TypeDeclared { get; }

    public void Run(Faults faults)
    {
        foreach (var fault in Faults(DevTool.PathOf("tests")))
            faults.Add(fault);
    }

    /// <summary>
    /// Takes the folder as an argument, so it can run on another tree. The files are read as the
    /// result is enumerated, and a missing folder gives no faults.
    /// </summary>
    public static IEnumerable<ContentException> Faults(string tests)
    {
        var projects = Directory.Exists(tests)
            ? Directory.GetDirectories(tests).Where(folder => !TestNamespaces.Shared.Contains(Path.GetFileName(folder)))
            : [];
        // Ordinal order keeps the report the same whatever order the file system lists folders in.
        foreach (var project in projects.Order(StringComparer.Ordinal))
        foreach (var file in SourcesOf(project))
        {
            var text = File.ReadAllText(file);
            var relative = Path.GetRelativePath(tests, file).Replace('\\', '/');
            // The path is relative to the tests folder and has forward slashes, so it still begins
            // with the project's folder.
            var expected = TestNamespaces.Of(relative).Namespace;
            if (Declared.Match(text) is not { Success: true } declared)
            {
                // Assembly attributes and global usings need none; a type in the global namespace escapes every filter.
                if (TypeDeclared.Match(text) is { Success: true } type)
                    yield return new ContentException(
                        $"tests/{relative}",
                        text[..type.Index].Count(c => c == '\n') + 1,
                        $"declares no namespace, where its folder's namespace is {expected}"
                    );
                continue;
            }
            if (declared.Groups[1].Value != expected)
                yield return new ContentException(
                    $"tests/{relative}",
                    text[..declared.Index].Count(c => c == '\n') + 1,
                    $"is in {declared.Groups[1].Value}, where its folder's namespace is {expected}"
                );
        }
    }

    /// <summary>
    /// Build output under bin and obj can hold generated sources, which do not follow the folder
    /// rule.
    /// </summary>
    private static IEnumerable<string> SourcesOf(string project) =>
        Directory
            .EnumerateFiles(project, "*.cs", SearchOption.AllDirectories)
            .Where(file =>
                !file.Contains("/bin/", StringComparison.Ordinal) && !file.Contains("/obj/", StringComparison.Ordinal)
            )
            .Order(StringComparer.Ordinal);
}
