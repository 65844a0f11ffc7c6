using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>The cost of leaving a fusion level, per class.</summary>
public sealed class DRRoleFusionUpgrade : GameDataRowBase
{
    public int FusionLv { get; init; }

    /// <summary>The hero's class, despite the name.</summary>
    public int Camp { get; init; }

    [Goods]
    public Dictionary<int, int> Material { get; init; } = [];

    /// <summary>Fusion level to the number of heroes that must have it.</summary>
    public Dictionary<int, int> UnlockCondition { get; init; } = [];

    [Goods]
    public Dictionary<int, int> ResetMaterial { get; init; } = [];
}
