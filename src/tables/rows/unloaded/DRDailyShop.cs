/*
 * Describes one daily shop row by position, two separate type numbers, an unlock number, a chance
 * and a flag that is false unless set.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRDailyShop : GameDataRowBase
{
    public int Position { get; init; }
    public int ShopType { get; init; }
    public int Type { get; init; }
    public int Unlock { get; init; }
    public int Chance { get; init; }
    public bool NoAd { get; init; }
}
