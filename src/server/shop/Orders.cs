/*
 * Create asks the selling feature for a product through OrderQuote and stores an open order.
 * Validate finds that order, cancels it or quotes it again, then raises OrderDelivery so that the
 * feature grants the goods. Record adds the price to RechargeData and raises Recharged last,
 * because its listeners expect the totals to be raised already.
 */
using proto.pay;

namespace Lanternmarch.Server;

/// <summary>Purchases for money. They are simulated: no store is asked, and nothing is charged.</summary>
internal static class Orders
{
    private const int Open = 1;
    private const int Cancelled = 2;
    private const int Delivered = 3;
    private const string SimulatedTransaction = "novalidate";
    private const string AppleStore = "apple";
    private const string GoogleStore = "google";

    // The client holds one order at a time, so a new one replaces the last.
    [Handles(CallIds.rpc_create_new_order)]
    private static Order Create(Player player, ReqCreateOrder request)
    {
        Refuse.Unless(request.StoreType is AppleStore or GoogleStore, err.BadInput);
        // Quoting comes before the order is stored, so a refused offer leaves the held order in
        // place.
        var product = Quote(player, (OrderType)request.OrderType, request.Payload);
        var order = new Order
        {
            OrderId = Guid.NewGuid().ToString("N"),
            StoreType = request.StoreType,
            OrderType = request.OrderType,
            Payload = request.Payload,
            OrderState = Open,
            ProductId = request.StoreType == AppleStore ? product.IOSId : product.GoogleId,
            Price = product.Price,
            ShopId = product.Id,
            CreateTime = player.Now,
        };
        player.Sections.Set(order);
        return order;
    }

    // Answered only: a pay-result notice as well would run the client's callback twice.
    [Handles(CallIds.rpc_purchase_validate)]
    private static RetPurchaseValidate Validate(Player player, ReqPurchaseValidate request)
    {
        var order = player.Sections.Find<Order>();
        Refuse.If(order is null || order.OrderId != request.OrderId, err.ProductIdentifyFailed, "No such order");
        // The reply holds the order itself, so the state and time set below show in the answer.
        var reply = new RetPurchaseValidate { OrderInfo = order };
        // Only an open order goes on. Validating a delivered one again returns it without granting
        // or counting anything twice.
        if (order.OrderState != Open)
            return reply;

        // An empty receipt cancels the order.
        if (request.Receipt.Length == 0)
        {
            order.OrderState = Cancelled;
            return reply;
        }

        Refuse.Unless(
            request.TransactionId == SimulatedTransaction,
            err.ProductIdentifyFailed,
            "A store's receipt cannot be checked here"
        );
        var type = (OrderType)order.OrderType;
        // The offer may have ended or sold out since Create. A refusal here comes before the state
        // changes, so the order stays open.
        var product = Quote(player, type, order.Payload);
        order.OrderState = Delivered;
        order.PurchaseTime = player.Now;
        player.Raise(new OrderDelivery(type, order.Payload, reply));
        Record(player, product);
        reply.RechargeData = Totals(player);
        return reply;
    }

    [Handles(CallIds.rpc_recharge_info)]
    private static RechargeData Totals(Player player) => player.State<RechargeData>();

    /// <summary>
    /// Emptying DailyChargeGoods also lets the next payment count as a new paying day in Record.
    /// </summary>
    [Listens]
    private static void BeginDay(Player player, DayChanged _)
    {
        var totals = Totals(player);
        totals.DailyAmount = 0;
        totals.DailyChargeGoods.Clear();
        totals.DailyResetTime = player.Now;
    }

    /// <summary>
    /// Product stays null when no listener handles the type or its shop row is not found, and both
    /// are refused.
    /// </summary>
    private static DRShop Quote(Player player, OrderType type, int offerId)
    {
        var quote = new OrderQuote(type, offerId);
        player.Raise(quote);
        return quote.Product.OrRefuse(err.IllegalShop, "No such offer");
    }

    private static void Record(Player player, DRShop product)
    {
        var totals = Totals(player);
        // Must run before today's goods are added below: an empty list marks the first payment of
        // the day, so two purchases in one day raise Days by 1.
        if (totals.DailyChargeGoods.Count == 0)
            totals.Days++;
        totals.TotalAmount += product.Price;
        totals.DailyAmount += product.Price;
        totals.LastRechargeTime = player.Now;
        totals.ChargeGoods[product.Id] = totals.ChargeGoods.GetValueOrDefault(product.Id) + 1;
        totals.DailyChargeGoods[product.Id] = totals.DailyChargeGoods.GetValueOrDefault(product.Id) + 1;

        player.UpdateUserInfo(info => info.OrderTime = player.Now);
        player.AddVipPoints(product.VIPExp);
        player.Did(TaskCondition.PurchaseMade, 1, product.Id);
        // The cast drops the fraction, so a price of 4.99 counts as 4 toward this task.
        player.Did(TaskCondition.MoneySpent, (long)product.Price);
        player.Raise(new Recharged(product));
    }
}
