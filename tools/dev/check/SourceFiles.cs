using System.Text.RegularExpressions;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>The game's source as text, for what the compiler folds away: constant ids and literal keys.</summary>
public static class SourceFiles
{
    public static IEnumerable<(string File, int Line, Match Match)> Matches(Regex pattern) =>
        from file in Directory.EnumerateFiles(Content.PathOf("../src"), "*.cs", SearchOption.AllDirectories)
        let text = File.ReadAllText(file)
        from match in pattern.Matches(text)
        select (Path.GetRelativePath(Content.PathOf(".."), file), text.AsSpan(0, match.Index).Count('\n') + 1, match);
}
