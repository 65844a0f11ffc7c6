/*
 * Sets the scene for a skill demonstration: the fighter's stats and cooldowns, the teammates
 * beside it, and the enemies with the timing of their rounds.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>The staging of a skill demonstration.</summary>
public sealed class DRSkillShow : GameDataRowBase
{
    public int Atk { get; init; }
    public int Hp { get; init; }
    public float BasicAtkCD { get; init; }
    public float NormalSkillCD { get; init; }
    public float UltimateSkillCD { get; init; }

    [Ref<DRRole>]
    public List<int> TeammateId { get; init; } = [];

    /// <summary>
    /// A list separate from TeammateId, with no length check in the row, so compare the counts
    /// before indexing them together.
    /// </summary>
    public List<int> TeammateAtk { get; init; } = [];
    public List<int> TeammateHp { get; init; } = [];
    public List<float> TeammateHpRatio { get; init; } = [];
    /// <summary>
    /// Enemy stats are floats, so they can hold fractions that the integer Atk and Hp can't.
    /// </summary>
    public float EnemyAtk { get; init; }
    public float EnemyHp { get; init; }

    /// <summary>Seconds between enemy rounds.</summary>
    public int Refresh { get; init; }

    public float RefreshRange { get; init; }

    [Ref<DREnemy>]
    public int Enemy { get; init; }

    public int RefreshNumber { get; init; }
    public int MaxNumber { get; init; }

    /// <summary>Seconds until it starts over.</summary>
    public int Duration { get; init; }
}
