using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A collectible.</summary>
public sealed class DRCollection : GameDataRowBase
{
    [TextKey]
    public string name { get; init; } = "";

    [Picture]
    public string Icon { get; init; } = "";

    public int Quality { get; init; }
    public int MaxLv { get; init; }

    /// <summary>Attributes at level 1.</summary>
    public Dictionary<int, float> InitialEffect { get; init; } = [];

    public Dictionary<int, float> GrowAttr { get; init; } = [];

    /// <summary>Level to the skill that every hero has from that level on.</summary>
    [Ref<DRSkill>]
    public Dictionary<int, int> ExEft { get; init; } = [];

    [Ref<DRCollectionMatched>]
    public int MatchedGroup { get; init; }

    [Goods]
    public int Material { get; init; }

    [Ref<DRCollectionUpgrade>(nameof(DRCollectionUpgrade.Group))]
    public int LvGroup { get; init; }
}
