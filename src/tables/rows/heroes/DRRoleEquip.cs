using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>An equipment slot; the id is the slot.</summary>
public sealed class DRRoleEquip : GameDataRowBase
{
    /// <summary>Least hero level (key 1), star (2), awakening (3) or fusion (4).</summary>
    public Dictionary<int, int> UnlockCondition { get; init; } = [];
}
