using System.Collections.Concurrent;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>Every picture can be read and drawn, and none is another's file under a second name.</summary>
public sealed class ArtCheck : IContentCheck
{
    public void Run(Faults faults)
    {
        var files = Content.Files("art", ".svg").Order(StringComparer.Ordinal).ToList();
        var found = new ConcurrentBag<ContentException>();
        Parallel.ForEach(
            files,
            file =>
            {
                try
                {
                    SpriteFile.Validate(file);
                }
                catch (ContentException fault)
                {
                    found.Add(fault);
                }
            }
        );
        foreach (var fault in found.Concat(Copies(files, File.ReadAllText)))
            faults.Add(fault);
    }

    /// <summary>
    /// Files that hold the same drawing: a picture copied for a new thing and never drawn anew. One thing shown in two
    /// places names one file.
    /// </summary>
    /// <param name="files">In a fixed order: the first of a set is the original.</param>
    public static IEnumerable<ContentException> Copies(IEnumerable<string> files, Func<string, string> textOf) =>
        files
            .GroupBy(file => textOf(file).ReplaceLineEndings().Trim(), StringComparer.Ordinal)
            .Where(same => same.Count() > 1)
            .SelectMany(same =>
                same.Skip(1)
                    .Select(copy => new ContentException(
                        copy,
                        0,
                        $"draws the same as {Content.Relative(same.First())}"
                    ))
            );
}
