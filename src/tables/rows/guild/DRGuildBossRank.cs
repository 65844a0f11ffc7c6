using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRGuildBossRank : GameDataRowBase
{
    /// <summary>One rank, or the first and last.</summary>
    public List<int> Rank { get; init; } = [];

    [Goods]
    public Dictionary<int, int> PersonReward { get; init; } = [];
}
