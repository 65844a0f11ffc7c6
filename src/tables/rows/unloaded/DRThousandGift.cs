/*
 * Holds the items of one gift, told apart by type and days.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRThousandGift : GameDataRowBase
{
    public int Type { get; init; }
    public int Days { get; init; }
    public Dictionary<int, int> Items { get; init; } = [];
}
