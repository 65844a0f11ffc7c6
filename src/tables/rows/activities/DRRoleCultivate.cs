using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A reward for raising a featured hero to a star.</summary>
public sealed class DRRoleCultivate : GameDataRowBase
{
    public int Group { get; init; }

    [Ref<DRRole>]
    public int Roleid { get; init; }

    public int RoleStar { get; init; }

    [Goods]
    public Dictionary<int, int> Reward { get; init; } = [];
}
