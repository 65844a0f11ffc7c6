using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>The cost of leaving a star, per camp.</summary>
public sealed class DRRoleStarUpgrade : GameDataRowBase
{
    public int StarLv { get; init; }
    public int Camp { get; init; }

    /// <summary>Star of the hero cards consumed, to their number.</summary>
    public Dictionary<int, int> CardNum { get; init; } = [];

    [Goods]
    public Dictionary<int, int> Material { get; init; } = [];

    /// <summary>Price of resetting a hero at this star.</summary>
    [Goods]
    public Dictionary<int, int> ResetMaterial { get; init; } = [];
}
