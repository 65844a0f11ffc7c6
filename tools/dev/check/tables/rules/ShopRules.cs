using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>Offers, funds, pools and reward tracks.</summary>
public sealed class ShopRules : ITableRules
{
    private const int FreeThenAdverts = 1;
    private const int DrawPanel = 1;
    private const int ChestBox = 1;
    private const int PointReached = 1;
    private static readonly int[] ActivityResults = [6, 8];

    public void Check(CheckedTables tables)
    {
        foreach (var offer in tables.All<DRCommodity>())
        {
            tables.Require(offer.PayType.Count == 2, offer, nameof(offer.PayType), "must be two numbers");
            tables.Require(offer.Weight > 0, offer, nameof(offer.Weight), "0 is never stocked");
            if (offer.PayType is [not FreeThenAdverts, var currency])
                tables.RequireGoods(currency, offer, nameof(offer.PayType));
        }
        foreach (var shop in tables.All<DRStore>())
        {
            var isSound = shop.FreeRefresh is [] or [_, > 0];
            tables.Require(isSound, shop, nameof(shop.FreeRefresh), "must be a count and an interval above 0");
        }
        foreach (var step in tables.All<DRRecruitCost>())
            tables.Require(step.CostItem.Count > 0, step, nameof(step.CostItem), "a tavern recruit needs its price");
        foreach (var gift in tables.All<DRLimitGift>())
            tables.Require(gift.Purchase_time > 0, gift, nameof(gift.Purchase_time), "0 is never on offer");
        foreach (var pool in tables.All<DRGachaSchedule>())
        {
            // The lucky pool has no guarantee, and shows its one line as a description.
            var isDescribed = pool.GaranteeDesc.Count <= Math.Max(1, pool.Guarantee.Count);
            tables.Require(isDescribed, pool, nameof(pool.GaranteeDesc), "has more lines than there are guarantees");
            // A wish names its preview and its hero's drop, then the draws to its guarantee.
            foreach (var choice in pool.SelectContent)
            {
                var isWish = choice.inters is [_, _, > 0];
                tables.Require(isWish, pool, nameof(pool.SelectContent), $"{choice} is no preview_drop_draws");
                foreach (var drop in choice.inters.Take(2))
                    tables.RequireRow(typeof(DRDrop), drop, pool, nameof(pool.SelectContent));
            }
            // A guarantee is due after its number of draws, and then rolls its one drop.
            foreach (var (draws, drop) in pool.Guarantee)
            {
                tables.Require(draws > 0, pool, nameof(pool.Guarantee), $"{draws} draws are never counted");
                tables.Require(drop.inters.Count == 1, pool, nameof(pool.Guarantee), $"{drop} is no single drop");
                tables.RequireRow(typeof(DRDrop), drop.inters[0], pool, nameof(pool.Guarantee));
            }
        }

        CheckActivityPools(tables);
        CheckFunds(tables);
        tables.RequireAscending(tables.All<DRVIPLevel>(), nameof(DRVIPLevel.Exp));
        tables.RequireAscending(tables.All<DRAdCumulative>(), nameof(DRAdCumulative.AdNumber));
        foreach (var track in tables.All<DRGachaTimesReward>().GroupBy(reward => reward.Group))
            tables.RequireAscending(track, nameof(DRGachaTimesReward.Times));
    }

    /// <summary>
    /// A pool's type is also the screen its draws land on: the star call and the activity hub listen for their
    /// replies only on the activity draw result screen, which the types 6 and 8 open, and a chest box opens a chest
    /// whatever the type.
    /// </summary>
    private static void CheckActivityPools(CheckedTables tables)
    {
        var pools = tables.All<DRGachaSchedule>().ToDictionary(pool => pool.Id);
        var drawn = tables
            .All<DRActivityList>()
            .Where(activity => activity.Type == DrawPanel && activity.ActivityType is 1 or 3)
            .Select(activity => activity.RelatId);
        foreach (var id in drawn)
        {
            if (!pools.TryGetValue(id, out var pool))
                continue;
            var isShown = ActivityResults.Contains(pool.Type);
            tables.Require(isShown, pool, nameof(pool.Type), "an activity's pool must be of type 6 or 8");
            tables.Require(pool.BoxType != ChestBox, pool, nameof(pool.BoxType), "an activity's pool is no chest");
        }
    }

    private static void CheckFunds(CheckedTables tables)
    {
        var begun = new HashSet<int>();
        int? current = null;
        foreach (var step in tables.All<DRFund>())
        {
            var isInPlace = step.Group == current || begun.Add(step.Group);
            tables.Require(isInPlace, step, nameof(step.Group), "a fund's rows must stand together");
            current = step.Group;

            // The fund's page takes a map point without a price as reached from the start, and the server only once
            // the player is through it: a gate opened some other way would show a reward that cannot be claimed.
            if (step.ConditionType == PointReached)
                tables.RequireRow(typeof(DRWorldPoint), step.Require, step, nameof(step.Require));
            if (step.ConditionType == PointReached && tables.Find<DRWorldPoint>(step.Require) is { } point)
            {
                var isPriced = point.Consumption.Count > 0;
                tables.Require(isPriced, step, nameof(step.Require), "a point that a tier waits for must have a price");
            }
        }
    }
}
