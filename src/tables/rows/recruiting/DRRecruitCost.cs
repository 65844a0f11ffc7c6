using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>The price of a tavern refresh; the id is its number.</summary>
public sealed class DRRecruitCost : GameDataRowBase
{
    public int DrawTime { get; init; }

    [Goods]
    public Dictionary<int, int> CostItem { get; init; } = [];
}
