using Lanternmarch.Engine.Services;

namespace Lanternmarch.Dev;

/// <summary>Each file of texts is sorted by key, so that keys are easy to find and changes merge.</summary>
public sealed class TextOrderCheck : IContentCheck
{
    public void Run(Faults faults)
    {
        foreach (var file in TsvLocalizationHelper.Files)
        {
            var previous = "";
            foreach (var (line, cells) in TsvLocalizationHelper.Entries(File.ReadAllText(file)))
            {
                if (string.CompareOrdinal(previous, cells[0]) > 0)
                    faults.Add(file, line, $"the key {cells[0]} belongs before {previous}");
                previous = cells[0];
            }
        }
    }
}
