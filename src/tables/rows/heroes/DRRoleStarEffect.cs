using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>What a star gives the heroes of a group.</summary>
public sealed class DRRoleStarEffect : GameDataRowBase
{
    public int StarLv { get; init; }
    public int Group { get; init; }

    [TextKey]
    public List<string> Desc { get; init; } = [];

    public int Module { get; init; }
    public Dictionary<int, float> CommonEffect { get; init; } = [];

    /// <summary>The skill that gains a level: 0 attack, 1 skill, 2 ultimate, 3 passive, negative none.</summary>
    public int SpecialEffect { get; init; }

    /// <summary>Highest hero level at this star.</summary>
    public int LevelCap { get; init; }

    /// <summary>Levels of the four skills at this star.</summary>
    public List<int> SkillStage { get; init; } = [];
}
