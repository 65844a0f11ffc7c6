using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>What dismissing a hero returns, per camp and star.</summary>
public sealed class DRRoleResolve : GameDataRowBase
{
    public int Camp { get; init; }
    public int StarLv { get; init; }

    [Goods]
    public Dictionary<int, int> Material { get; init; } = [];
}
