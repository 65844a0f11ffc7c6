/*
 * Info brings each shop's stock up to date and returns them all; Buy and Refresh work on one shop,
 * which both reach through Enter. Enter checks that the shop is open to the player before
 * ShopStock catches its stock up with the clock. Purchase and refresh counts live in the ShopData
 * kept in the player's state, so handlers change that object and return it.
 */
using proto.shop;

namespace Lanternmarch.Server;

/// <summary>Buying from the shops that sell for the game's own currencies, and refreshing their offer.</summary>
internal static class Shops
{
    [Handles(CallIds.RpcShopInfo, Base64Reply = true)]
    private static ShopDatas Info(Player player)
    {
        foreach (var store in player.Tables.All<DRStore>())
            ShopStock.Of(player, store);
        return player.State<ShopDatas>();
    }

    [Handles(CallIds.RpcShopBuy)]
    private static ShopData Buy(Player player, ShopBuyReq request)
    {
        var row = player.Tables.Find<DRCommodity>(request.GoodsId).OrRefuse(err.BadInput);
        // Enter comes before the goods are looked up, because it may replace a shop whose reset
        // time has passed, and with it the goods and their BuyCount.
        var shop = Enter(player, player.Tables.Get<DRStore>(row.ShopID));
        var goods = shop.Goods.GetValueOrDefault(row.Id).OrRefuse(err.IllegalShop);
        Refuse.If(request.Num < 1 || (row.IsFree() && request.Num > 1), err.BadInput);
        // Subtracting the count, rather than adding Num to it, keeps a huge Num from overflowing
        // past the limit. With a limit of 5 and 3 bought, 2 more pass and 3 are refused.
        Refuse.If(request.Num > row.Lmt_Times - goods.BuyCount, err.TimesMaxLimit);
        Refuse.If(row.Item.Keys.Any(item => HoldsOutfit(player, item)), err.AlreadyBought);

        // Free and advert purchases look alike on the wire: the limit bounds them both.
        if (!row.IsFree())
            player.Spend(row.PayType[1], (long)row.PriceAt(goods.Discount) * request.Num);
        goods.BuyCount += request.Num;
        player.Grant(row.Item, request.Num);
        player.Did(TaskCondition.GoodsBought, request.Num, shop.Id);
        return shop;
    }

    [Handles(CallIds.RpcShopRefresh)]
    private static ShopData Refresh(Player player, int shopId)
    {
        var store = player.Tables.Find<DRStore>(shopId).OrRefuse(err.BadInput);
        var shop = Enter(player, store);
        Refuse.If(store.RefreshCost.Count == 0, err.NotAllowed);
        if (!TakeFreeRefresh(player, store, shop))
        {
            // The count before this refresh is compared, so a RefreshCount of 3 lets counts 0, 1
            // and 2 through. Free refreshes never reach this line and use none of the allowance.
            Refuse.If(shop.RefreshTimes++ >= store.RefreshCount, err.TimesMaxLimit);
            // The first price in table order that the player can pay is taken; if there is none,
            // the last one goes to Spend.
            var (item, cost) = store.RefreshCost.FirstOrDefault(
                price => player.CountOf(price.Key) >= price.Value,
                store.RefreshCost.Last()
            );
            player.Spend(item, cost);
        }

        ShopStock.Replace(player, shop);
        player.Did(TaskCondition.ShopRefreshed, 1, shop.Id);
        return shop;
    }

    private const int ShopPage = 7;

    internal static bool HoldsOutfit(Player player, int item) =>
        Outfits.Held(
            player.Tables.Find<DRItem>(item),
            outfit => player.State<proto.role.RoleDatas>().Skins.Contains(outfit),
            player.CountOf
        );

    private static ShopData Enter(Player player, DRStore store)
    {
        if (store.OpenType > 0)
            player.RequireOpen(store.OpenType);
        if (store.OpenType == (int)Function.Store_PVP)
            player.RequireGuild();
        // An activity's shop sells only while its activity runs.
        if (player.Tables.Find<DRActivityList>(row => row.Type == ShopPage && row.RelatId == store.Id) is { } activity)
            ActivityCalendar.RequireOpen(player, activity);
        return ShopStock.Of(player, store);
    }

    private static bool TakeFreeRefresh(Player player, DRStore store, ShopData shop)
    {
        var extra = (int)player.PrivilegeTotal(PrivilegeType.RandomShoopFreeRefreshTimes, store.Id);
        if (store.FreeRefresh is not [var free, _] || shop.FreeRefreshTimes >= free + extra)
            return false;

        // The clock starts with the first free refresh used, and later ones leave it alone, so
        // time already waited still counts when ShopStock hands uses back, one per interval.
        if (shop.FreeRefreshTimes++ == 0)
            shop.LastFreeRefreshTime = player.Now;
        return true;
    }
}
