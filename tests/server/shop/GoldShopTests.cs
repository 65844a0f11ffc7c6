/*
 * Buys one gold-shop good five times, checks that the sixth is refused, and works out from the
 * gold gained what one purchase paid.
 */
using proto.shop;

namespace Lanternmarch.Server.Tests.Shop;

/// <summary>The gold shop.</summary>
public sealed class GoldShopTests() : PayingPlayerFixture(15, 100)
{
    private const int HourOfGold = 14001011;

    [Fact]
    public void TheGoldShopPaysHoursOfIncomeUpToItsLimit()
    {
        _player.Call(CallIds.RpcShopInfo);
        var gold = Count(ItemIds.Gold);
        for (var bought = 1; bought <= 5; bought++)
            Assert.Equal(bought, Buy(HourOfGold).Goods[HourOfGold].BuyCount);

        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.RpcShopBuy, Goods(HourOfGold)));
        // Five purchases share the gain, so it is divided by five; the refused sixth must not be
        // counted.
        var perHour = (Count(ItemIds.Gold) - gold) / 5;
        Assert.True(perHour > 0);
        Assert.Equal(0, Count(1015011));
    }

    private static ShopBuyReq Goods(int id) => new() { GoodsId = id, Num = 1 };

    private ShopData Buy(int id) => _player.Call<ShopData>(CallIds.RpcShopBuy, Goods(id));
}
