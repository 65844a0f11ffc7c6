using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A boon offered during a rogue run, up to three times.</summary>
public sealed class DRRoguelikeSkill : GameDataRowBase
{
    [TextKey]
    public string Name { get; init; } = "";

    [TextKey]
    public List<string> Desc { get; init; } = [];

    [Picture]
    public string Icon { get; init; } = "";

    /// <summary>1 fight effects, 2 extra targets, 3 extra size.</summary>
    public int Type { get; init; }

    /// <summary>Amount at each level, for types 2 and 3.</summary>
    public List<float> Upgrade1 { get; init; } = [];

    /// <summary>Effects at each level, for type 1.</summary>
    [Ref<DREffectFight>]
    public List<intarr> Upgrade2 { get; init; } = [];

    /// <summary>Hero classes served; 0 is all.</summary>
    public List<int> RoleLabel { get; init; } = [];

    /// <summary>Skill classes served; 0 is all.</summary>
    public List<int> SkillLabel { get; init; } = [];

    [TextKey]
    public List<string> DetailedDesc { get; init; } = [];
}
