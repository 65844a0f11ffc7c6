using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A hero level; the id is the level.</summary>
public sealed class DRRoleUpgrade : GameDataRowBase
{
    /// <summary>Cost of leaving this level.</summary>
    [Goods]
    public Dictionary<int, int> Material { get; init; } = [];

    /// <summary>Hero level to the number of heroes that must have it before this level can be reached.</summary>
    public Dictionary<int, int> UnlockCondition { get; init; } = [];
}
