/*
 * Gives a rarity number its whole-number weight, one pair per row.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRRecruitWeight : GameDataRowBase
{
    public int Rare { get; init; }
    public int Weight { get; init; }
}
