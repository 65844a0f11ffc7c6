/*
 * Holds one reward of a group: a medal number and an award map.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRSevenDaysReward : GameDataRowBase
{
    public int Group { get; init; }
    public int Medals { get; init; }
    public Dictionary<int, int> Award { get; init; } = [];
}
