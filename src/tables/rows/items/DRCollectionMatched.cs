using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A suit of collectibles.</summary>
public sealed class DRCollectionMatched : GameDataRowBase
{
    public int Quality { get; init; }

    [TextKey]
    public string GroupName { get; init; } = "";

    [Ref<DRCollection>]
    public List<int> Require { get; init; } = [];

    /// <summary>Active once the suit is complete.</summary>
    [Ref<DRSkill>]
    public int BaseEft { get; init; }

    /// <summary>Sum of the suit's levels to the skill that it unlocks.</summary>
    [Ref<DRSkill>]
    public Dictionary<int, int> QualityEft { get; init; } = [];
}
