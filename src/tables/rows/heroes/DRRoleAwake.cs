using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>One node of an awakening path.</summary>
public sealed class DRRoleAwake : GameDataRowBase
{
    public int Group { get; init; }
    public int Lv { get; init; }
    public int Module { get; init; }

    [Picture]
    public string Icon { get; init; } = "";

    /// <summary>1 is a plain node; any other shows its icon.</summary>
    public int Type { get; init; }

    [TextKey]
    public string Desc { get; init; } = "";

    public Dictionary<int, float> BasicAttr { get; init; } = [];

    /// <summary>Key 1 unlocks a combat skill, key 2 a building skill; values count from 1 into the hero's lists.</summary>
    public Dictionary<int, int> AwakeCombat { get; init; } = [];

    [Goods]
    public Dictionary<int, int> Material { get; init; } = [];

    [Goods]
    public Dictionary<int, int> ResetMaterial { get; init; } = [];

    /// <summary>Stage of each combat skill at this node.</summary>
    public List<int> AwakeCombatStage { get; init; } = [];

    /// <summary>Stage of the building skill at this node.</summary>
    public List<int> AwakeBuildingStage { get; init; } = [];
}
