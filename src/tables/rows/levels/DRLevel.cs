/*
 * Ties together a level's scene, rules, waves, rewards and power marks. Type leads to the shared
 * rules in DRLevelType, and Waves to DRWaves rows, which in turn name the DREnemy rows that
 * Difficulty scales. DRLevelReward.LevelRange gives only a first and last id, so it relies on the
 * unbroken ids within a type.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A playable level. The levels of a type have consecutive ids.</summary>
public sealed class DRLevel : GameDataRowBase
{
    [TextKey]
    public string Name { get; init; } = "";

    public string Desc { get; init; } = "";
    public string Icon { get; init; } = "";

    [Template("Scenes/ArtScenes")]
    public string Scene { get; init; } = "";

    [Ref<DRLevelType>]
    public int Type { get; init; }

    /// <summary>Multiplies enemy attack and health.</summary>
    public float Difficulty { get; init; }

    [Goods]
    public Dictionary<int, int> FirstPassReward { get; init; } = [];

    [Goods]
    public Dictionary<int, int> VictoryReward { get; init; } = [];

    [Goods]
    public Dictionary<int, int> LoseReward { get; init; } = [];

    public Dictionary<int, int> InitialBuild { get; init; } = [];
    public Dictionary<int, int> BuildRange { get; init; } = [];

    [Ref<DRWaves>]
    public List<int> Waves { get; init; } = [];

    public List<int> TowerRestWaves { get; init; } = [];
    public List<int> TowerRestTime { get; init; } = [];
    public int TowerInitialResource { get; init; }
    public int TowerInitRestTime { get; init; }

    /// <summary>
    /// Kept apart from the enemies that spawn, which come from Waves, so a change there does not
    /// reach this list.
    /// </summary>
    [Ref<DREnemy>]
    public List<int> EnemyShow { get; init; } = [];

    /// <summary>
    /// Its text is a separate key in FriendSkillDesc, so a new id here leaves the old description
    /// in place.
    /// </summary>
    [Ref<DRSkill>]
    public int FriendSkill { get; init; }

    [Ref<DRSkill>]
    public int EnemySkill { get; init; }

    [TextKey]
    public string FriendSkillDesc { get; init; } = "";

    [TextKey]
    public string EnemySkillDesc { get; init; } = "";

    /// <summary>Recommended team power.</summary>
    public int RecommendValue { get; init; }

    /// <summary>Team power from which the level can be swept; 0 never.</summary>
    public int CrushingValue { get; init; }

    public Dictionary<int, int> FraudPrevention { get; init; } = [];
}
