using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A guarantee of the tavern.</summary>
public sealed class DRRecruitGarantee : GameDataRowBase
{
    /// <summary>Recruits needed.</summary>
    public int Require { get; init; }

    /// <summary>1 epic, 2 legendary, 3 mythic.</summary>
    public int Quality { get; init; }

    [Ref<DRDrop>]
    public int DropId { get; init; }

    [Ref<DRRecruitGarantee>]
    public int Next { get; init; }
}
