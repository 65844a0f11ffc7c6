using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A milestone of the whole guild's boss damage.</summary>
public sealed class DRGuildBossReward : GameDataRowBase
{
    /// <summary>In units of 10,000 damage.</summary>
    public int Criteria { get; init; }

    [Goods]
    public Dictionary<int, int> Reward { get; init; } = [];
}
