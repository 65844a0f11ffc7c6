using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>An entry of the server list.</summary>
public sealed class DRServerConfig : GameDataRowBase
{
    public string Name { get; init; } = "";
    public bool IsShow { get; init; }
    public string Url { get; init; } = "";
    public bool IsDefault { get; init; }
}
