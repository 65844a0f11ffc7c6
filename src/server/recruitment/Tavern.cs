/*
 * Keeps one row of offers in the player's TavernData, which every handler here reads or changes.
 * Info, Recruit and Refresh all end in Renew when the row must be replaced: after a time, when
 * emptied, or on request. Recruiting raises RecruitTimes, which Renew spends on guarantees. The
 * day change resets only the refresh counters.
 */
using proto.shop;

namespace Lanternmarch.Server;

/// <summary>A set of heroes that are recruited by lot, each dearer than the last.</summary>
internal static class Tavern
{
    private const int Offered = 0;
    private const int Recruited = 1;

    private enum Renewal
    {
        GiveUp = 1,
        Advert = 2,
        Diamonds = 3,
    }

    [Handles(CallIds.RpcTavernInfo)]
    private static TavernData Info(Player player)
    {
        // Renew sets LastRefreshTime, so a renewal for any reason starts this interval again.
        var tavern = player.State<TavernData>();
        if (player.Now >= tavern.LastRefreshTime + player.Const(consts.TavernAutoRefreshInterval))
            Renew(player, consts.TavernNormalDropId);
        return tavern;
    }

    [Handles(CallIds.RpcTavernRecruit)]
    private static TavernData Recruit(Player player, int all)
    {
        player.RequireOpen(Function.City_Build2);
        var tavern = player.State<TavernData>();
        var left = tavern.Result.Where(offer => offer.Status == Offered).ToList();
        // An empty row must be refused here, because the random pick below would index into an
        // empty list.
        Refuse.If(all is not (0 or 1) || left.Count == 0, err.BadInput);
        var chosen = all == 1 ? left : [left[player.Random.Next(left.Count)]];
        player.RequireHeroRoom(chosen.Count);

        var discount = (int)player.PrivilegeTotal(PrivilegeType.TavernLuckyCostSub);
        foreach (var offer in chosen)
        {
            // The step is one more than the offers already taken, counted afresh in each pass.
            // With two taken, the next costs step 3 and the one after it step 4, so Status must
            // change inside the loop.
            var step = player.Tables.Get<DRRecruitCost>(tavern.Result.Count(other => other.Status != Offered) + 1);
            foreach (var (item, count) in TavernRules.RecruitCost(step, discount))
                player.Spend(item, count);
            offer.Status = Recruited;
            player.AddHero(offer.Id);
            player.AnnounceRecruit(offer.Id);
        }
        // This comes before Renew, which compares RecruitTimes with the guarantee.
        tavern.RecruitTimes += chosen.Count;
        player.Did(TaskCondition.TavernRecruited, chosen.Count);
        if (chosen.Count == left.Count)
            Renew(player, consts.TavernNormalDropId);
        return tavern;
    }

    [Handles(CallIds.RpcTavernRefresh)]
    private static TavernData Refresh(Player player, int kind)
    {
        player.RequireOpen(Function.City_Build2);
        var tavern = player.State<TavernData>();
        Refuse.Unless(Enum.IsDefined((Renewal)kind), err.BadInput);
        // Giving up costs nothing, but at least one offer must have been taken first.
        if ((Renewal)kind == Renewal.GiveUp)
            Refuse.If(tavern.Result.All(offer => offer.Status == Offered), err.NotAllowed);
        else if ((Renewal)kind == Renewal.Advert)
            Refuse.If(tavern.AdRefreshTimes++ >= player.Const(consts.TavernDailyAdTimes), err.TimesMaxLimit);
        else
            player.Spend(ItemIds.Diamond, TavernRules.RefreshPrice(player.Tables.Const, tavern.PayRefreshTimes++));
        Renew(player, (Renewal)kind == Renewal.Advert ? consts.TavernAddropId : consts.TavernNormalDropId);
        return tavern;
    }

    [Listens]
    private static void Refill(Player player, DayChanged _)
    {
        var tavern = player.State<TavernData>();
        tavern.AdRefreshTimes = 0;
        tavern.PayRefreshTimes = 0;
    }

    /// <summary>A guarantee that has come due puts its hero on one of the stands.</summary>
    private static void Renew(Player player, consts drop)
    {
        var tavern = player.State<TavernData>();
        // The rows only set the number of offers, one per recruit cost step; each starts with the
        // same drop id.
        var drops = player.Tables.All<DRRecruitCost>().Select(_ => player.Const(drop)).ToList();
        var guarantee =
            player.Tables.Find<DRRecruitGarantee>(tavern.GuaranteeId) ?? player.Tables.All<DRRecruitGarantee>()[0];
        var required = Math.Max(
            1,
            guarantee.Require - (int)player.PrivilegeTotal(PrivilegeType.TavernLuckyMaxValueSub)
        );
        tavern.GuaranteeId = guarantee.Id;
        // Draws beyond the requirement carry over. With Require 10 and a privilege of 2, required
        // is 8, so 9 recruits place the guaranteed drop and leave 1 toward the next guarantee.
        if (tavern.RecruitTimes >= required)
        {
            drops[player.Random.Next(drops.Count)] = guarantee.DropId;
            tavern.RecruitTimes -= required;
            tavern.GuaranteeId = guarantee.Next;
        }

        tavern.Result.Clear();
        tavern.Result.Add(drops.Select(id => new TavernResult { Id = player.Roll(id).First().Key }));
        tavern.LastRefreshTime = player.Now;
    }
}
