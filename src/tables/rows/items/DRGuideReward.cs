using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A reward for handbook medals.</summary>
public sealed class DRGuideReward : GameDataRowBase
{
    public int Medal { get; init; }

    [Goods]
    public Dictionary<int, int> Reward { get; init; } = [];
}
