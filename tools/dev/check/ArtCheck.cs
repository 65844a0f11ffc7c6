using System.Collections.Concurrent;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>Every picture can be read and drawn.</summary>
public sealed class ArtCheck : IContentCheck
{
    public void Run(Faults faults)
    {
        var found = new ConcurrentBag<ContentException>();
        Parallel.ForEach(
            Content.Files("art", ".svg"),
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
        foreach (var fault in found)
            faults.Add(fault);
    }
}
