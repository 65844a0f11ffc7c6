/*
 * Runs orders through creation and validation with an order type of the tests' own. The
 * constructor adds this assembly to the game's features, so the two listeners below answer for
 * type 99: Quote names the product for an order and Deliver hands over the prize. Order state 3
 * stands for a delivered order here, and the prize count shows whether a delivery took place.
 */
using proto.pay;

namespace Lanternmarch.Server.Tests.Shop;

public sealed class OrderTests : IDisposable
{
    private const OrderType TestOffers = (OrderType)99;
    private const int Prize = 1000207;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public OrderTests()
    {
        // Set before the first player is made, so that the listeners are in place by the time an
        // order is created.
        _game.Options = _game.Options with { ExtraFeatures = [typeof(OrderTests).Assembly] };
        _player = _game.NewPlayer();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APaidOrderIsDeliveredOnce()
    {
        var payment = Payment(Create());
        Assert.Equal(3, Validate(payment));
        Assert.DoesNotContain(_player.Notices, notice => notice.Code == (int)GameNoticeCode.PayResultNotice);
        _game.Restart();
        // The same payment is validated again after a restart and answers 3 again, yet the checks
        // below find one prize and a total of 6, so neither was added twice.
        Assert.Equal(3, Validate(payment));

        Assert.Equal(6, _player.Call<RechargeData>(CallIds.rpc_recharge_info).TotalAmount);
        Assert.Equal((1L, 1, true), _player.Read(p => (p.CountOf(Prize), p.VipLevel().VIPLv, p.HoldsPrivilege(1505))));
    }

    [Fact]
    public void CancelledForeignAndUncheckedOrdersDeliverNothing()
    {
        var order = Create();
        Assert.Equal(
            err.ProductIdentifyFailed,
            _game.NewPlayer().Refused(CallIds.rpc_purchase_validate, Payment(order))
        );
        Assert.Equal(
            err.ProductIdentifyFailed,
            _player.Refused(CallIds.rpc_purchase_validate, Payment(order, "forged"))
        );
        // A request with no transaction or receipt closes the order: the full payment that follows
        // no longer reaches state 3.
        Assert.NotEqual(3, Validate(new ReqPurchaseValidate { OrderId = order.OrderId }));
        Assert.NotEqual(3, Validate(Payment(order)));
        Assert.Equal(0, _player.Read(player => player.CountOf(Prize)));
    }

    [Listens]
    private static void Quote(Player player, OrderQuote quote)
    {
        if (quote.Type == TestOffers)
            quote.Product = player.Tables.Find<DRShop>(quote.OfferId);
    }

    [Listens]
    private static void Deliver(Player player, OrderDelivery delivery)
    {
        if (delivery.Type == TestOffers)
            player.Grant(Prize, 1);
    }

    private static ReqPurchaseValidate Payment(Order order, string transaction = "novalidate") =>
        new()
        {
            OrderId = order.OrderId,
            TransactionId = transaction,
            Receipt = "google",
        };

    private Order Create() =>
        _player.Call<Order>(
            CallIds.rpc_create_new_order,
            new ReqCreateOrder
            {
                StoreType = "google",
                OrderType = (int)TestOffers,
                Payload = 101,
            }
        );

    private int Validate(ReqPurchaseValidate request) =>
        _player.Call<RetPurchaseValidate>(CallIds.rpc_purchase_validate, request).OrderInfo.OrderState;
}
