using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A building at one level; level 0 is unbuilt.</summary>
public sealed class DRBuildingUpgrade : GameDataRowBase
{
    public int Group { get; init; }
    public int BuildingLV { get; init; }
    public int Type { get; init; }
    public int Module { get; init; }
    public Dictionary<int, float> AttrEft { get; init; } = [];

    [Goods]
    public Dictionary<int, int> ProdNum { get; init; } = [];

    public int ProdDuration { get; init; }
    public int Storage { get; init; }
    public int GarrisonUnlock { get; init; }

    /// <summary>Cost of leaving this level.</summary>
    [Goods]
    public Dictionary<int, int> Material { get; init; } = [];

    /// <summary>Building to the level it must have.</summary>
    [Ref<DRBuilding>(Keys = true)]
    public Dictionary<int, int> UnlockCondition { get; init; } = [];

    [Ref<DRWorldPoint>]
    public int UnlockLevel { get; init; }

    [Goods]
    public Dictionary<int, int> LvReward { get; init; } = [];
}
