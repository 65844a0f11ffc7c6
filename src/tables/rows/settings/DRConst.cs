using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A design constant.</summary>
public sealed class DRConst : GameDataRowBase
{
    /// <summary>A note for designers.</summary>
    public string Desc { get; init; } = "";

    public float Data { get; init; }
}
