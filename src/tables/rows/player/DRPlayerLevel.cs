using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A player level; the id is the level.</summary>
public sealed class DRPlayerLevel : GameDataRowBase
{
    /// <summary>Experience needed to leave this level.</summary>
    public int Exp { get; init; }

    /// <summary>Given on reaching this level.</summary>
    [Goods]
    public Dictionary<int, int> Award { get; init; } = [];
}
