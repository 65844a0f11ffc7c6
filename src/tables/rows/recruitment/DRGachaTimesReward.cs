using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A reward for a number of draws.</summary>
public sealed class DRGachaTimesReward : GameDataRowBase
{
    public int Group { get; init; }
    public int Times { get; init; }

    [Goods]
    public Dictionary<int, int> Reward { get; init; } = [];

    public int RelatedId { get; init; }
}
