using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRSkill : GameDataRowBase
{
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>One for each level.</summary>
    [TextKey]
    public List<string> Desc { get; init; } = [];

    [Picture]
    public string Icon { get; init; } = "";

    /// <summary>The file under content/skills with its stages, ranges and damage.</summary>
    [SkillFile]
    public string Data { get; init; } = "";

    /// <summary>Fight effects at each level.</summary>
    [Ref<DREffectFight>]
    public List<intarr> Effect { get; init; } = [];

    public Dictionary<int, float> AttributeEffect1 { get; init; } = [];
    public Dictionary<int, float> AttributeEffect2 { get; init; } = [];
    public Dictionary<int, float> AttributeEffect3 { get; init; } = [];
    public Dictionary<int, string> Video { get; init; } = [];

    /// <summary>Hero star needed for each level.</summary>
    public List<int> UnlockCondition { get; init; } = [];

    /// <summary>Tags shown in its description.</summary>
    public List<int> SkillOrientation { get; init; } = [];

    /// <summary>Buffs explained in its description.</summary>
    [Ref<DRBuff>]
    public List<int> BuffAnnotation { get; init; } = [];

    /// <summary>Which rogue boons apply to it.</summary>
    public int Class { get; init; }

    /// <summary>Power added at each level.</summary>
    public List<float> CombatPower { get; init; } = [];
}
