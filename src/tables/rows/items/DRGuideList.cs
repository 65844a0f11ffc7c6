using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A handbook entry.</summary>
public sealed class DRGuideList : GameDataRowBase
{
    /// <summary>The enemy kind that takes the damage bonus.</summary>
    public int TargetId { get; init; }

    /// <summary>The enemy, hero, equipment or skin shown at each level.</summary>
    public List<int> UITarget { get; init; } = [];

    [TextKey]
    public List<string> Desc { get; init; } = [];

    /// <summary>Bars out of 6.</summary>
    public List<float> Ability { get; init; } = [];

    /// <summary>1 monster, 2 hero, 3 equipment, 4 skin.</summary>
    public int Type { get; init; }

    /// <summary>Frame and section on the page.</summary>
    public int SubType { get; init; }

    public Dictionary<int, string> Model { get; init; } = [];

    /// <summary>Progress needed for each level.</summary>
    public List<int> LvRequire { get; init; } = [];

    /// <summary>Medals for each level.</summary>
    public List<int> MedalReward { get; init; } = [];

    public List<string> KillIcon { get; init; } = [];

    [Goods]
    public Dictionary<int, int> Reward { get; init; } = [];

    public int EffectType { get; init; }
    public string EffectDesc { get; init; } = "";

    /// <summary>Damage bonus per level.</summary>
    public float EffectAmount { get; init; }

    public bool IsShow { get; init; }

    [Ref<DRWorldMap>]
    public int WorldID { get; init; }
}
