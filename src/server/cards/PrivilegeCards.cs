using proto.shop;

namespace Lanternmarch.Server;

/// <summary>
/// Cards that grant privileges and a daily reward, for some days or for good. A card that an activity's weekly pass
/// page sells is on sale only while the activity runs.
/// </summary>
internal static class PrivilegeCards
{
    private const long SecondsPerDay = 86_400;

    /// <summary>The page kind of an activity whose card is a weekly pass.</summary>
    private const int WeeklyPassPage = 3;
    private const int StarCallKind = 1;

    [Handles(CallIds.RpcMonthCardInfo)]
    private static MonthCards Info(Player player) => player.State<MonthCards>();

    [Handles(CallIds.RpcMonthCardBuy)]
    private static MonthCards Buy(Player player, int cardId)
    {
        var row = OnSale(player, cardId);
        if (row.Amount > 0)
            Refuse.If(Info(player).RechargeAmount.GetValueOrDefault(cardId) < row.Amount, err.NotAllowed);
        else
        {
            Refuse.If(row.Price.Count == 0, err.NotAllowed);
            player.Spend(row.Price);
        }
        return Activate(player, row);
    }

    [Handles(CallIds.RpcMonthCardAward)]
    private static MonthCards Collect(Player player, int cardId)
    {
        var card = Held(player, cardId).OrRefuse(err.Unpurchase);
        var days = DaysOwed(player, card);
        Refuse.If(days < 1, err.AlreadyRecieved);
        card.AwardTime = player.Now;
        var reward = player.Tables.Get<DRPrivilegeCard>(cardId).DailyReward;
        player.Grant(reward.ToDictionary(entry => entry.Key, entry => checked(entry.Value * days)));
        return Info(player);
    }

    /// <summary>
    /// A card pays once a day. A weekly pass pays, while its activity runs, every day of the run since the day of its
    /// last claim, and the day of the claim too when it has not been claimed in this run; days of a run that has ended
    /// are gone, but a pass that lasts into the next run pays that run's first day like any other.
    /// </summary>
    private static int DaysOwed(Player player, MonthCard card)
    {
        if (WeeklyPass(player, card.CardId) is not { } activity)
            return card.AwardTime / SecondsPerDay == player.Now / SecondsPerDay ? 0 : 1;

        RequireRunning(player, activity);
        var run = ActivityCalendar.Window(player, activity.Id)!;
        var from = Calendar.StartOfDay(Math.Max(run.BeginTime, card.AwardTime));
        return (int)((player.Now - from) / SecondsPerDay) + (card.AwardTime < run.BeginTime ? 1 : 0);
    }

    private static DRActivityList? WeeklyPass(Player player, int cardId) =>
        player.Tables.Find<DRActivityList>(row => row.Type == WeeklyPassPage && row.RelatId == cardId);

    private static void RequireRunning(Player player, DRActivityList activity)
    {
        Refuse.Unless(activity.ActivityType != StarCallKind || player.IsOpen(Function.StarCall), err.NotOpen);
        Refuse.Unless(ActivityCalendar.IsRunning(player, activity.Id), err.ActivityNotOpen);
    }

    [Listens]
    private static void Quote(Player player, OrderQuote quote)
    {
        if (quote.Type == OrderType.Privilege)
            quote.Product = player.Tables.Find<DRShop>(OnSale(player, quote.OfferId).ShopId);
    }

    [Listens]
    private static void Deliver(Player player, OrderDelivery order)
    {
        if (order.Type == OrderType.Privilege)
            order.Reply.MonthCards = Activate(player, player.Tables.Get<DRPrivilegeCard>(order.OfferId));
    }

    /// <summary>A card that recharging earns counts what was spent while the player did not hold it.</summary>
    [Listens]
    private static void Count(Player player, Recharged recharge)
    {
        var amounts = Info(player).RechargeAmount;
        var counting = player
            .Tables.All<DRPrivilegeCard>()
            .Where(row => row.Amount > 0 && Held(player, row.Id) is null)
            .ToList();
        foreach (var row in counting)
            amounts[row.Id] = amounts.GetValueOrDefault(row.Id) + recharge.Product.Price;
        if (counting.Count > 0)
            player.Notify(GameNoticeCode.MonthCardUpdate, Info(player));
    }

    /// <summary>A card ends with a day, so that it pays as many daily rewards as it has days, and the client hears of it.</summary>
    [Listens]
    private static void Expire(Player player, DayChanged _)
    {
        var ended = Info(player)
            .MonthCardList.Where(card => card is { Active: true, EndTime: > 0 } && card.EndTime <= player.Now)
            .ToList();
        foreach (var card in ended)
        {
            card.Active = false;
            player.Tables.Get<DRPrivilegeCard>(card.CardId).PrivilegeID.ForEach(player.RevokePrivilege);
        }
        // The client would go on offering an ended card's reward, and never its sale.
        if (ended.Count > 0)
            player.Notify(GameNoticeCode.MonthCardUpdate, Info(player));
    }

    private static MonthCard? Held(Player player, int cardId) =>
        Info(player).MonthCardList.FirstOrDefault(card => card.CardId == cardId && card.Active);

    private static DRPrivilegeCard OnSale(Player player, int cardId)
    {
        Refuse.If(Held(player, cardId) is not null, err.AlreadyBought);
        var row = player.Tables.Find<DRPrivilegeCard>(cardId).OrRefuse(err.BadInput);
        if (WeeklyPass(player, cardId) is { } activity)
            RequireRunning(player, activity);
        return row;
    }

    private static MonthCards Activate(Player player, DRPrivilegeCard row)
    {
        var cards = Info(player);
        if (cards.MonthCardList.FirstOrDefault(card => card.CardId == row.Id) is { } expired)
            cards.MonthCardList.Remove(expired);
        cards.RechargeAmount.Remove(row.Id);
        cards.MonthCardList.Add(
            new MonthCard
            {
                CardId = row.Id,
                Active = true,
                BuyTime = player.Now,
                EndTime = row.Duration < 1 ? 0 : (player.Now / SecondsPerDay + row.Duration) * SecondsPerDay,
            }
        );
        row.PrivilegeID.ForEach(player.GrantPrivilege);
        player.Grant(row.PurchaseReward);
        return cards;
    }
}
