using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>What a fusion level gives the heroes of a group.</summary>
public sealed class DRRoleFusion : GameDataRowBase
{
    public int Group { get; init; }
    public int Lv { get; init; }

    [Picture]
    public string Icon { get; init; } = "";

    [TextKey]
    public List<string> Desc { get; init; } = [];

    public int Module { get; init; }
    public Dictionary<int, float> Attr { get; init; } = [];

    /// <summary>Counts from 1 into the hero's fusion skills; 0 unlocks none.</summary>
    public int FusionCombat { get; init; }
}
