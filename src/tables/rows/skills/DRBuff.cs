using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRBuff : GameDataRowBase
{
    [TextKey]
    public string Name { get; init; } = "";

    [TextKey]
    public string Desc { get; init; } = "";

    [Picture]
    public string Icon { get; init; } = "";

    /// <summary>Lands on 0 allies, 1 enemies, 2 both.</summary>
    public int Target { get; init; }

    /// <summary>Events that end it. It only expires if 0, time, is listed.</summary>
    public List<int> EndType { get; init; } = [];

    public int EffectType { get; init; }
    public int Attribute { get; init; }
    public float EffectValue { get; init; }

    /// <summary>Heals over time instead of hurting.</summary>
    public bool Treat { get; init; }

    public int HurtElement { get; init; }

    /// <summary>The attack or health value that each tick is a share of.</summary>
    public int HurtValueSource { get; init; }

    public float HurtValue { get; init; }

    /// <summary>Seconds between ticks; 0 ticks once.</summary>
    public float HurtInterval { get; init; }

    public float Duration { get; init; }

    /// <summary>Replaces it when it is stacked beyond the maximum.</summary>
    [Ref<DRBuff>]
    public int BuffInvert { get; init; }

    /// <summary>Seconds in which it gains a stack by itself.</summary>
    public float AutoAddNumTime { get; init; }

    /// <summary>Most stacks.</summary>
    public int MaxNumber { get; init; }

    [Template("Entity/Buff")]
    public string EffectRes { get; init; } = "";
}
