using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A level of the city's tower; the id is the level.</summary>
public sealed class DRLevelTowerUp : GameDataRowBase
{
    public int Level { get; init; }
    public int Atk { get; init; }
    public int Hp { get; init; }

    [Ref<DRSkill>]
    public List<int> Skill { get; init; } = [];

    public List<int> SkillLevel { get; init; } = [];

    [TextKey]
    public string LevelDesc { get; init; } = "";

    /// <summary>An item and its count; empty at the top level.</summary>
    public List<int> Cost { get; init; } = [];

    /// <summary>Listed among the unlocks.</summary>
    public bool SpecialLevel { get; init; }

    /// <summary>Interface figure for each skill.</summary>
    [Template("UIPrefab/UITower")]
    public List<string> TowerType1 { get; init; } = [];

    /// <summary>Battle model for each skill.</summary>
    [Template("Entity/Tower")]
    public List<string> TowerType2 { get; init; } = [];
}
