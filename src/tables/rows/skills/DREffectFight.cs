using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A passive or triggered rule. The meaning of the values depends on its type.</summary>
public sealed class DREffectFight : GameDataRowBase
{
    /// <summary>The trigger.</summary>
    public int EffectFight { get; init; }

    /// <summary>A later effect of the same group replaces an earlier one.</summary>
    public int Group { get; init; }

    public int TriggerTime { get; init; }

    /// <summary>The skill slot that triggers it or that it serves.</summary>
    public int SkillType { get; init; }

    public int EffectFightType { get; init; }

    /// <summary>0 the owner, 1 the other actor; for cooldown effects, a skill slot.</summary>
    public int TakeEffectTarget { get; init; }

    public float Probability { get; init; }
    public float Value1 { get; init; }
    public float Value2 { get; init; }
    public float Value3 { get; init; }

    /// <summary>Period in seconds of a timed trigger.</summary>
    public float Value4 { get; init; }

    [Ref<DRBuff>]
    public List<float> Value5 { get; init; } = [];
}
