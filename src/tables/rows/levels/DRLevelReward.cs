using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A milestone of a challenge, or a rank reward of an arena.</summary>
public sealed class DRLevelReward : GameDataRowBase
{
    [Ref<DRLevelType>]
    public int LevelType { get; init; }

    /// <summary>0 daily, 1 stage or season.</summary>
    public int RewardType { get; init; }

    [Goods]
    public Dictionary<int, int> Reward { get; init; } = [];

    /// <summary>First and last level id.</summary>
    public List<int> LevelRange { get; init; } = [];

    /// <summary>One rank, or the first and last.</summary>
    public List<int> RankRange { get; init; } = [];

    [TextKey]
    public string Desc { get; init; } = "";
}
