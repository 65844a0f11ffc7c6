/*
 * Buys from the daily, supplies and arena shops, refreshes the supplies and moves the clock to the
 * shops' reset times. Stock asks the server for the shops, Buy and Refusal send the same request
 * and expect success or an error, and AdvanceTo carries the clock to a ResetTime taken from the
 * stock. Whole stock replies are compared to show that a refused purchase changes nothing.
 */
using proto.shop;

namespace Lanternmarch.Server.Tests.Shop;

public sealed class ShopTests : IDisposable
{
    private const int Daily = 10001;
    private const int Supplies = 11001;
    private const int Arena = 13001;
    private const int Letters = 10001021;
    private const int Plans = 10001031;
    private const int FreeStarStones = 11001011;
    private const int ArenaSummons = 13001021;
    private const int Letter = 1000202;
    private const int Medal = 1000214;
    private const int CorsairOutfit = 13001071;
    private const int CorsairPiece = 1021002;
    private const int Corsair = 4000002;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public ShopTests()
    {
        _player = _game.NewPlayer();
        _player.Edit(player =>
        {
            player.Grant(ItemIds.Experience, TestGame.ExperienceTo(15));
            player.Grant(ItemIds.Diamond, 1000);
            // With no gold left, the Plans case below is refused for its price.
            player.Spend(ItemIds.Gold, player.CountOf(ItemIds.Gold));
        });
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APurchaseChargesTheDiscountedPriceUpToTheLimit()
    {
        // Replaces the daily shop with one good at a known discount, so the price can be checked:
        // at 70, two letters cost 140 diamonds.
        _player.Edit(player => player.State<ShopDatas>().Shops[Daily] = WithLettersAt(70));
        var (diamonds, letters) = (Count(ItemIds.Diamond), Count(Letter));

        Assert.Equal(2, Buy(Letters, 2).Goods[Letters].BuyCount);
        // Two more would pass the limit, and the request is refused whole: the diamonds and
        // letters below reflect only the first two.
        Assert.Equal(err.TimesMaxLimit, Refusal(Letters, 2));

        Assert.Equal((diamonds - 140, letters + 2), (Count(ItemIds.Diamond), Count(Letter)));
    }

    /// <summary>
    /// The largest int must end at the limit and not overflow into a price, while two of a free
    /// good count as bad input rather than as a limit reached.
    /// </summary>
    [Theory]
    [InlineData(Letters, 0, err.BadInput)]
    [InlineData(Letters, -1, err.BadInput)]
    [InlineData(Letters, int.MaxValue, err.TimesMaxLimit)]
    [InlineData(7, 1, err.BadInput)]
    [InlineData(FreeStarStones, 2, err.BadInput)]
    [InlineData(Plans, 1, err.GoldNotEnough)]
    [InlineData(10001053, 1, err.IllegalShop)] // Stocked from level 20.
    [InlineData(15001011, 1, err.NotOpen)] // The guild's shop.
    public void ABadPurchaseChangesNothing(int goods, int count, err expected)
    {
        var before = Stock();
        Assert.Equal(expected, Refusal(goods, count));
        Assert.Equal(before, Stock());
    }

    [Fact]
    public void EachShopRestocksByItsOwnPeriod()
    {
        _player.Edit(player => player.Grant(Medal, 300));
        Buy(Letters, 1);
        Buy(ArenaSummons, 1);
        AdvanceTo(Stock().Shops[Daily].ResetTime - 1);
        Assert.Equal(1, Stock().Shops[Daily].Goods[Letters].BuyCount);

        // One second short of the daily reset the count still stood, and this second clears it.
        // The arena's count survives until its own, later reset.
        _game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0, Stock().Shops[Daily].Goods[Letters].BuyCount);
        Assert.Equal(1, Stock().Shops[Arena].Goods[ArenaSummons].BuyCount);

        AdvanceTo(Stock().Shops[Arena].ResetTime);
        Assert.Equal(0, Stock().Shops[Arena].Goods[ArenaSummons].BuyCount);
    }

    [Fact]
    public void RefreshesAreFreeThenPaidAndNeverRenewFreeGoods()
    {
        var store = _player.Read(player => player.Tables.Get<DRStore>(Supplies));
        _player.Edit(player => player.GrantPrivilege(4101));
        Buy(FreeStarStones, 1);
        var diamonds = Count(ItemIds.Diamond);

        // Privilege 4101, granted above, goes with one free refresh more than FreeRefresh[0].
        for (var free = 0; free < store.FreeRefresh[0] + 1; free++)
            Refresh();
        Assert.Equal(diamonds, Count(ItemIds.Diamond));
        for (var paid = 0; paid < store.RefreshCount; paid++)
            Refresh();
        Assert.Equal(diamonds - store.RefreshCount * store.RefreshCost[ItemIds.Diamond], Count(ItemIds.Diamond));
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.RpcShopRefresh, Supplies));
        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.RpcShopRefresh, Daily));

        // FreeRefresh[1] is the wait in seconds that brings one free refresh back: the first call
        // works and the second is refused. The free stones keep their BuyCount of 1 through the
        // refreshes, so they cannot be taken again.
        _game.Clock.Advance(TimeSpan.FromSeconds(store.FreeRefresh[1]));
        Assert.Equal(1, Refresh().Goods[FreeStarStones].BuyCount);
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.RpcShopRefresh, Supplies));
    }

    [Fact]
    public void AnOutfitIsSoldOnceToAPlayerWhoHasNeitherItNorWhatUnlocksIt()
    {
        _player.Edit(player => player.Grant(Medal, 20_000));
        Buy(CorsairOutfit, 1);
        Assert.Equal(1, Count(CorsairPiece));

        // Held as the piece that unlocks it, and after that as the outfit itself: each restock offers it again.
        for (var restock = 0; restock < 2; restock++)
        {
            // In the first pass the player holds the piece, in the second only the skin, since the
            // end of the pass swaps them. BuyCount is 0 both times, so the refusal comes from what
            // the player owns and not from the shop's limit.
            AdvanceTo(Stock().Shops[Arena].ResetTime);
            var (medals, stock) = (Count(Medal), Stock());
            Assert.Equal(0, stock.Shops[Arena].Goods[CorsairOutfit].BuyCount);

            Assert.Equal(err.AlreadyBought, Refusal(CorsairOutfit, 1));
            Assert.Equal((medals, stock), (Count(Medal), Stock()));
            Assert.Equal(1 - restock, Count(CorsairPiece));
            _player.Edit(player =>
            {
                player.Spend(CorsairPiece, player.CountOf(CorsairPiece));
                player.State<proto.role.RoleDatas>().Skins.Add(Corsair);
            });
        }
    }

    [Fact]
    public void GoodsThatALevelUnlocksJoinTheStockWithoutChangingIt()
    {
        var before = Stock().Shops[Supplies].Goods;
        _player.Edit(player => player.Grant(ItemIds.Experience, 50_000));

        var after = Stock().Shops[Supplies].Goods;
        // The superset is the first argument. Goods are compared by value, so an old good whose
        // discount or count had changed would fail here.
        Assert.ProperSubset(after.Values.ToHashSet(), before.Values.ToHashSet());
    }

    private static ShopData WithLettersAt(int discount) =>
        new()
        {
            Id = Daily,
            Goods =
            {
                [Letters] = new ShopGoodsData { Id = Letters, Discount = discount },
            },
        };

    /// <summary>
    /// Turns an absolute time in seconds into a step: from 1,000 to 1,600 the clock moves 600.
    /// </summary>
    private void AdvanceTo(long time) =>
        _game.Clock.Advance(TimeSpan.FromSeconds(time - _player.Read(player => player.Now)));

    private long Count(int item) => _player.Read(player => player.CountOf(item));

    /// <summary>
    /// Asks the server anew, so an earlier result stays as a snapshot to compare with.
    /// </summary>
    private ShopDatas Stock() => _player.Call<ShopDatas>(CallIds.RpcShopInfo, base64Reply: true);

    private ShopData Refresh() => _player.Call<ShopData>(CallIds.RpcShopRefresh, Supplies);

    private ShopData Buy(int goods, int count) =>
        _player.Call<ShopData>(CallIds.RpcShopBuy, new ShopBuyReq { GoodsId = goods, Num = count });

    private err Refusal(int goods, int count) =>
        _player.Refused(CallIds.RpcShopBuy, new ShopBuyReq { GoodsId = goods, Num = count });
}
