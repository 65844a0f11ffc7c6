using proto.shop;

namespace Lanternmarch.Server;

/// <summary>
/// Packs that are free, paid for after an advert, or sold for money. Each counts its purchases in its period, and a
/// count is forgotten when its period ends.
/// </summary>
internal static class GiftPacks
{
    private const int Free = 1;
    private const int Paid = 2;
    private const int Advert = 3;
    private const int Diamonds = 1;
    private const int DailySelection = 2;
    private const int DailySelectionBundle = 6;
    private const int GiftBagPage = 6;

    private enum Period
    {
        Day = 2,
        Week = 3,
        Month = 4,
    }

    private enum Unlock
    {
        Point = 1,
        PlayerLevel = 2,
        Recharge = 3,
    }

    [Handles(CallIds.RpcGiftBagInfo)]
    private static GiftBags Info(Player player)
    {
        var bags = player.State<GiftBags>();
        var ends = player.State<PeriodEnds>().ById;
        foreach (var (id, end) in ends.Where(entry => entry.Value <= player.Now).ToList())
        {
            bags.GiftBags_.Remove(id);
            ends.Remove(id);
        }
        bags.ResetTime = ends.Count == 0 ? 0 : ends.Values.Min();
        return bags;
    }

    /// <summary>Free and advert packs look alike on the wire: the limit bounds them both.</summary>
    [Handles(CallIds.RpcGiftBagBuy)]
    private static GiftBag Buy(Player player, int id)
    {
        var row = OnSale(player, id);
        Refuse.Unless(row.PayType is Free or Advert, err.NotAllowed, "A paid pack is ordered");
        player.Spend(row.ItemPrice);
        return Deliver(player, row);
    }

    /// <summary>Whether a pack was ever bought, in any period.</summary>
    public static bool EverBought(this Player player, int productionId) =>
        player.State<PeriodEnds>().EverBought.Contains(productionId);

    [Listens]
    private static void Quote(Player player, OrderQuote quote)
    {
        if (quote.Type != OrderType.GiftBag)
            return;

        var row = OnSale(player, quote.OfferId);
        Refuse.Unless(row.PayType == Paid, err.NotAllowed, "This pack is not sold for money");
        quote.Product = player.Tables.Find<DRShop>(row.ShopId);
    }

    [Listens]
    private static void Deliver(Player player, OrderDelivery order)
    {
        if (order.Type != OrderType.GiftBag)
            return;

        Deliver(player, player.Tables.Get<DRProduction>(order.OfferId));
        order.Reply.GiftBags = Info(player);
    }

    private static GiftBag Deliver(Player player, DRProduction row)
    {
        var bag = Bag(player, row.Id);
        var doubled = row.Type == Diamonds && bag.BuyCount < row.DoubleTimes;
        bag.BuyCount++;
        var record = player.State<PeriodEnds>();
        record.EverBought.Add(row.Id);
        if (NextReset(row, player.Now) is > 0 and var end)
            record.ById.TryAdd(row.Id, end);
        player.Grant(row.Content, doubled ? 2 : 1);
        Info(player);
        return bag;
    }

    /// <summary>
    /// Refuses a pack that is locked, at its limit, or shown as sold out because the day's bundle took it, and the
    /// bundle once one of its packs is sold out on its own.
    /// </summary>
    private static DRProduction OnSale(Player player, int id)
    {
        var row = player.Tables.Find<DRProduction>(id).OrRefuse(err.BadInput, "No such pack");
        Refuse.Unless(IsUnlocked(player, row), err.NotOpen);
        // The packs of a gift-bag activity are sold only while it runs.
        if (
            player.Tables.Find<DRActivityList>(activity =>
                activity.Type == GiftBagPage && activity.RelatId == row.Type
            ) is
            { } sale
        )
        {
            Refuse.Unless(ActivityCalendar.Reached(player, sale), err.NotOpen);
            Refuse.Unless(ActivityCalendar.IsRunning(player, sale.Id), err.ActivityNotOpen);
        }
        Refuse.If(SoldOut(player, row), err.TimesMaxLimit);
        if (row is { Type: DailySelection, PayType: Paid })
            Refuse.If(BundlesOfTheDay(player).Any(bundle => SoldOut(player, bundle)), err.TimesMaxLimit);
        if (row.Type == DailySelectionBundle)
            Refuse.If(PaidPacksOfTheDay(player).Any(pack => SoldOut(player, pack)), err.TimesMaxLimit);
        return row;
    }

    private static bool SoldOut(Player player, DRProduction row) =>
        row.Num > 0 && Info(player).GiftBags_.GetValueOrDefault(row.Id)?.BuyCount >= row.Num;

    private static IEnumerable<DRProduction> BundlesOfTheDay(Player player) =>
        player.Tables.All<DRProduction>().Where(row => row.Type == DailySelectionBundle);

    private static IEnumerable<DRProduction> PaidPacksOfTheDay(Player player) =>
        player.Tables.All<DRProduction>().Where(row => row is { Type: DailySelection, PayType: Paid });

    private static GiftBag Bag(Player player, int id)
    {
        var bags = Info(player).GiftBags_;
        if (!bags.TryGetValue(id, out var bag))
            bags[id] = bag = new GiftBag { Id = id };
        return bag;
    }

    /// <summary>The first condition that can be judged decides, as the client shows it.</summary>
    private static bool IsUnlocked(Player player, DRProduction row) =>
        row.UnlockCondition.Count == 0
        || row.UnlockCondition.Select(condition => Holds(player, condition)).FirstOrDefault(v => v is not null) == true;

    private static bool? Holds(Player player, KeyValuePair<int, float> condition) =>
        (Unlock)condition.Key switch
        {
            Unlock.Point => player.Tally(TaskCondition.PointCompleted, (int)condition.Value) > 0,
            Unlock.PlayerLevel => player.Level() >= condition.Value,
            Unlock.Recharge => RechargeRewards.FirstTotal(player) is { } total ? total.Amount > condition.Value : null,
            _ => null,
        };

    /// <summary>0 for a pack whose count is never forgotten.</summary>
    private static long NextReset(DRProduction row, long now) =>
        (Period)row.RefreshType switch
        {
            Period.Day => Calendar.NextDay(now),
            Period.Week => Calendar.NextWeek(now),
            Period.Month => Calendar.NextMonth(now),
            _ => 0,
        };

    private sealed class PeriodEnds
    {
        public Dictionary<int, long> ById { get; set; } = [];
        public HashSet<int> EverBought { get; set; } = [];
    }
}
