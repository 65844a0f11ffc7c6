using proto.pay;

namespace Lanternmarch.Server.Tests.Support;

/// <summary>
/// Tests of what a player buys: one game and a player who has reached a level and holds some diamonds, with the steps
/// of a purchase (an order, then its receipt, which the test store accepts as "novalidate").
/// </summary>
public abstract class PayingPlayerFixture : IDisposable
{
    /// <summary>The state of an order whose goods are delivered.</summary>
    protected const int Delivered = 3;

    protected readonly TestGame _game = new();
    protected readonly TestPlayer _player;

    protected PayingPlayerFixture(int level, int diamonds)
    {
        _player = _game.NewPlayer();
        _player.Edit(player =>
        {
            player.Grant(ItemIds.Experience, TestGame.ExperienceTo(level));
            player.Grant(ItemIds.Diamond, diamonds);
        });
    }

    public void Dispose()
    {
        _game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected long Count(int item) => _player.Read(player => player.CountOf(item));

    protected static ReqCreateOrder Order(OrderType type, int offer) =>
        new()
        {
            StoreType = "google",
            OrderType = (int)type,
            Payload = offer,
        };

    /// <summary>Orders an offer, and gives the receipt that pays for it.</summary>
    protected ReqPurchaseValidate Pay(OrderType type, int offer) =>
        new()
        {
            OrderId = _player.Call<Order>(CallIds.rpc_create_new_order, Order(type, offer)).OrderId,
            TransactionId = "novalidate",
            Receipt = "google",
        };

    /// <summary>Hands in a receipt, and gives the order's state.</summary>
    protected int Validate(ReqPurchaseValidate request) =>
        _player.Call<RetPurchaseValidate>(CallIds.rpc_purchase_validate, request).OrderInfo.OrderState;
}
