using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A milestone of the player's own boss damage.</summary>
public sealed class DRGuildDamageReward : GameDataRowBase
{
    /// <summary>In units of 10,000 damage.</summary>
    public int Criteria { get; init; }

    [Goods]
    public Dictionary<int, int> Reward { get; init; } = [];
}
