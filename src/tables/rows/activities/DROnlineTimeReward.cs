/*
 * Maps cells 2 to 4 of a line to a group, minutes and a reward.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DROnlineTimeReward : GameDataRowBase
{
    public int Group { get; init; }
    public int Minutes { get; init; }

    [Goods]
    public Dictionary<int, int> Reward { get; init; } = [];
}
