using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRBuilding : GameDataRowBase
{
    [TextKey]
    public string Name { get; init; } = "";

    public string Desc { get; init; } = "";

    /// <summary>1 grants attributes; others produce or store.</summary>
    public int Type { get; init; }

    [Ref<DRFunction>]
    public int Function { get; init; }

    /// <summary>Badges that light its own.</summary>
    public List<int> RedType { get; init; } = [];

    public int InitialLv { get; init; }
    public bool IsLvUp { get; init; }

    [Ref<DRBuildingUpgrade>(nameof(DRBuildingUpgrade.Group))]
    public int UpgradeEft { get; init; }

    /// <summary>Main task that opens its panel. An id beyond the last task keeps the panel shut.</summary>
    public int ShowLevel { get; init; }

    [Ref<DRBuildingSkill>(nameof(DRBuildingSkill.Group))]
    public List<int> BuildingSkill { get; init; } = [];

    public string FunctionPic { get; init; } = "";

    [Picture]
    public string BuildingPic { get; init; } = "";

    /// <summary>Top and bottom offset of its option panel.</summary>
    public List<float> PointHeight { get; init; } = [];

    [Template("UIPrefab/Common")]
    public string BuildingPrefab { get; init; } = "";

    /// <summary>Garrison slot to the building level that opens it.</summary>
    public Dictionary<int, int> GarrisonUnlock { get; init; } = [];
}
