using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>One family of equipment at one rarity step.</summary>
public sealed class DREquipment : GameDataRowBase
{
    [TextKey]
    public string Name { get; init; } = "";

    [Picture]
    public string Icon { get; init; } = "";

    [TextKey]
    public string Desc { get; init; } = "";

    public int Camp { get; init; }

    /// <summary>The slot.</summary>
    public int Part { get; init; }

    /// <summary>The slot's badge.</summary>
    public int FilterPart { get; init; }

    /// <summary>The family.</summary>
    public int Group { get; init; }

    public int Quality { get; init; }

    /// <summary>The rarity step; merging raises it by one.</summary>
    [Ref<DREquipComposite>]
    public int QualityLV { get; init; }

    public int Module { get; init; }
    public Dictionary<int, float> BaseAttr { get; init; } = [];

    /// <summary>Gained with each level after the first.</summary>
    public Dictionary<int, float> GrowAttr { get; init; } = [];

    public int MaxLv { get; init; }

    /// <summary>Quality to the skill that is active from that quality on.</summary>
    [Ref<DRSkill>]
    public Dictionary<int, int> QualityEft { get; init; } = [];

    /// <summary>The item spent on levels.</summary>
    [Goods]
    public int MaterialId { get; init; }
}
