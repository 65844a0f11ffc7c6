/*
 * Level and deed events pass through OfferWhere to Offer, which records the offer in LimitGifts
 * with its end time. An order then comes back as Quote, which checks the offer, and Deliver, which
 * counts the purchase and may offer the next in the chain. Made remembers the ids offered even
 * after BeginDay has removed the offers themselves, so a trigger that recurs does not renew them.
 */
using proto.shop;

namespace Lanternmarch.Server;

/// <summary>
/// Offers made for a while when the player reaches a level or a place. Each is made once; selling out one makes the
/// next of its chain.
/// </summary>
internal static class LimitedOffers
{
    private enum Trigger
    {
        PlayerLevel = 1,
        Point = 2,
    }

    [Handles(CallIds.rpc_limit_gift)]
    private static LimitGifts Info(Player player) => player.State<LimitGifts>();

    /// <summary>Makes an offer at once, for trying one out.</summary>
    [Handles(CallIds.rpc_gift_show, Developer = true)]
    private static LimitGifts Show(Player player, int id)
    {
        Offer(player, player.Tables.Find<DRLimitGift>(id).OrRefuse(err.BadInput), again: true);
        return Info(player);
    }

    [Listens]
    private static void OnLevel(Player player, LevelReached reached) =>
        OfferWhere(player, Trigger.PlayerLevel, reached.Level);

    [Listens]
    private static void OnDeed(Player player, TaskEvent deed)
    {
        if (deed.Condition == (int)TaskCondition.PointCompleted)
            OfferWhere(player, Trigger.Point, deed.Subject);
    }

    /// <summary>
    /// Runs when the order is made and again before delivery, so an offer that ends in between is
    /// refused the second time. A Purchase_time of 0 sets no limit here.
    /// </summary>
    [Listens]
    private static void Quote(Player player, OrderQuote quote)
    {
        if (quote.Type != OrderType.LimitedGift)
            return;

        var row = player.Tables.Find<DRLimitGift>(quote.OfferId).OrRefuse(err.BadInput, "No such offer");
        var offer = Info(player).LimitGifts_.GetValueOrDefault(row.Id).OrRefuse(err.NotOpen, "Not offered");
        Refuse.If(offer.EndTime <= player.Now, err.ActivityNotOpen, "The offer has ended");
        Refuse.If(row.Purchase_time > 0 && offer.BuyTimes >= row.Purchase_time, err.TimesMaxLimit);
        quote.Product = player.Tables.Find<DRShop>(row.ShopID);
    }

    [Listens]
    private static void Deliver(Player player, OrderDelivery order)
    {
        if (order.Type != OrderType.LimitedGift)
            return;

        var row = player.Tables.Get<DRLimitGift>(order.OfferId);
        // The entry is indexed directly because Quote has just found it.
        var offer = Info(player).LimitGifts_[row.Id];
        offer.BuyTimes++;
        offer.BuyTime = player.Now;
        player.Grant(row.Content);
        // With Purchase_time 2, the first purchase leaves BuyTimes at 1 and the second makes the
        // next offer. No notice is sent, since the reply below carries the offers.
        if (offer.BuyTimes >= row.Purchase_time && player.Tables.Find<DRLimitGift>(row.NextGift) is { } next)
            Offer(player, next, announce: false);
        order.Reply.LimitGifts = Info(player);
    }

    /// <summary>Ended offers are kept a day, so that a screen open at the end still finds them.</summary>
    [Listens]
    private static void BeginDay(Player player, DayChanged _)
    {
        var offers = Info(player).LimitGifts_;
        // The list is a copy, so entries can be removed while looping.
        foreach (var id in offers.Where(entry => entry.Value.EndTime + Calendar.SecondsPerDay <= player.Now).ToList())
            offers.Remove(id.Key);
    }

    private static void OfferWhere(Player player, Trigger trigger, int value)
    {
        foreach (var row in player.Tables.All<DRLimitGift>())
        {
            // The match is exact: a row for level 10 answers the event for level 10, not one for
            // 11.
            if (row.TriggerType == (int)trigger && (int)row.Param1 == value)
                Offer(player, row);
        }
    }

    private static void Offer(Player player, DRLimitGift row, bool announce = true, bool again = false)
    {
        // Add runs first even when again is true, so an offer made by Show also counts as made,
        // and a later trigger skips it.
        if (!player.State<Made>().Ids.Add(row.Id) && !again)
            return;

        // A new entry replaces any old one, so its purchases are counted afresh. A LastTime of 0
        // still gives one second.
        Info(player).LimitGifts_[row.Id] = new LimitGift
        {
            GiftId = row.Id,
            EndTime = player.Now + Math.Max(row.LastTime, 1),
            CoolDown = row.CD,
        };
        if (announce)
            player.Notify(GameNoticeCode.LimitGiftUpdate, Info(player));
    }

    private sealed class Made
    {
        public HashSet<int> Ids { get; set; } = [];
    }
}
