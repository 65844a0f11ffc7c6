/*
 * Pairs a list of fractional sections with a whole-number MaxTimes.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRGachaVerify : GameDataRowBase
{
    public List<float> SumSection { get; init; } = [];
    public int MaxTimes { get; init; }
}
