using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>The price of a tavern recruit; the id is its number within the set.</summary>
public sealed class DRRecruitCost : GameDataRowBase
{
    public int DrawTime { get; init; }

    [Goods]
    public Dictionary<int, int> CostItem { get; init; } = [];
}
