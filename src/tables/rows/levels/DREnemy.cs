/*
 * Holds the looks, base stats and skills of one enemy, which DRWaves.Enemy and DRLevel.EnemyShow
 * name by id. GuideListId points back into this same table, so several rows can share one kind.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DREnemy : GameDataRowBase
{
    [TextKey]
    public string name { get; init; } = "";

    /// <summary>The enemy's kind in the handbook.</summary>
    [Ref<DREnemy>]
    public int GuideListId { get; init; }

    /// <summary>
    /// Not marked as a text key, unlike name.
    /// </summary>
    public string desc { get; init; } = "";

    [Picture]
    public string Icon { get; init; } = "";

    [Template("Entity/Enemy")]
    public string Model { get; init; } = "";

    /// <summary>X and y of the handbook picture.</summary>
    public List<float> OffsetCoordinate { get; init; } = [];

    public float IconZoom { get; init; }
    /// <summary>
    /// A base value: the level's Difficulty and the wave's Hp both multiply it, so 100 with 1.5 and
    /// 2 makes 300.
    /// </summary>
    public int Hp { get; init; }
    public int Atk { get; init; }
    public float Speed { get; init; }
    public Dictionary<int, float> Attributes { get; init; } = [];

    [Ref<DRSkill>]
    public int DefaultSkill { get; init; }

    [Ref<DRSkill>]
    public int CommonWeapon { get; init; }

    [Ref<DRSkill>]
    public int ArcantWeapon { get; init; }

    /// <summary>2 is a boss.</summary>
    public int EnemyCategory { get; init; }

    /// <summary>Interval and rate; empty stands still.</summary>
    public List<float> PatrolBehavior { get; init; } = [];

    public string UIPrefab { get; init; } = "";

    [Ref<DREffectFight>]
    public List<int> EffectFight { get; init; } = [];
}
