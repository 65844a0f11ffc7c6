/*
 * Maps a line to a season with links to its rewards and shop.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A season of the pass.</summary>
public sealed class DRSeasonSchedule : GameDataRowBase
{
    public int SeasonType { get; init; }
    public string Name { get; init; } = "";
    public int SeasonStart { get; init; }
    public int SeasonClosed { get; init; }

    /// <summary>
    /// Matches Type, not Id, in DRSeasonReward, so one number can cover several rows.
    /// </summary>
    [Ref<DRSeasonReward>(nameof(DRSeasonReward.Type))]
    public int RewardType { get; init; }

    [Ref<DRShop>]
    public int ShopID { get; init; }
}
