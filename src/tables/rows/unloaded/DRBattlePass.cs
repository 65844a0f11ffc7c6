/*
 * Holds a requirement of a pass and its three reward sets, free, T1 and T2, each with a shop id of
 * its own.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRBattlePass : GameDataRowBase
{
    public int Type { get; init; }
    public Dictionary<int, int> FreePresents { get; init; } = [];
    public Dictionary<int, int> T1Presents { get; init; } = [];
    public Dictionary<int, int> T2Presents { get; init; } = [];
    public int Require { get; init; }
    public int FreeShopId { get; init; }
    public int T1ShopId { get; init; }
    public int T2ShopId { get; init; }
}
