using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A reward of a draw ranking.</summary>
public sealed class DRGachaRank : GameDataRowBase
{
    public int Type { get; init; }

    [Ref<DRGachaSchedule>]
    public List<int> GachaID { get; init; } = [];

    /// <summary>First and last place.</summary>
    public List<int> Rank { get; init; } = [];

    [Goods]
    public Dictionary<int, int> RankAward { get; init; } = [];
}
