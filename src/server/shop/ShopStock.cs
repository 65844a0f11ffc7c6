using proto.shop;

namespace Lanternmarch.Server;

/// <summary>What lies on a shop's shelves. Time is caught up with whenever a shop is looked at.</summary>
internal static class ShopStock
{
    private enum Period
    {
        Day = 1,
        Week = 2,
        Month = 3,
    }

    public static ShopData Of(Player player, DRStore store)
    {
        var shops = player.State<ShopDatas>().Shops;
        if (!shops.TryGetValue(store.Id, out var shop) || (shop.ResetTime > 0 && shop.ResetTime <= player.Now))
        {
            shops[store.Id] = shop = new ShopData
            {
                Id = store.Id,
                InitTime = player.Now,
                ResetTime = NextReset(store, player.Now),
            };
        }

        ReturnFreeRefreshes(store, shop, player.Now);
        FillEmptyPlaces(player, shop);
        return shop;
    }

    /// <summary>Free goods stay as they are, or every refresh would give them away again.</summary>
    public static void Replace(Player player, ShopData shop)
    {
        foreach (var id in shop.Goods.Keys.ToList())
        {
            if (player.Tables.Find<DRCommodity>(id)?.IsFree() != true)
                shop.Goods.Remove(id);
        }
        FillEmptyPlaces(player, shop);
    }

    /// <summary>0 for a shop that never restocks.</summary>
    private static long NextReset(DRStore store, long now) =>
        (Period)store.RefreshType switch
        {
            Period.Day => Calendar.NextDay(now),
            Period.Week => Calendar.NextWeek(now),
            Period.Month => Calendar.NextMonth(now),
            _ => 0,
        };

    private static void ReturnFreeRefreshes(DRStore store, ShopData shop, long now)
    {
        if (store.FreeRefresh is not [_, var interval])
            return;

        var returned = (int)Math.Clamp((now - shop.LastFreeRefreshTime) / interval, 0, shop.FreeRefreshTimes);
        shop.FreeRefreshTimes -= returned;
        shop.LastFreeRefreshTime += (long)returned * interval;
    }

    /// <summary>A place whose goods were locked at the restock is filled as soon as one of them unlocks.</summary>
    private static void FillEmptyPlaces(Player player, ShopData shop)
    {
        var rows = player.Tables.All<DRCommodity>().Where(row => row.ShopID == shop.Id);
        foreach (var place in rows.GroupBy(row => row.Group))
        {
            if (place.Any(row => shop.Goods.ContainsKey(row.Id)))
                continue;
            if (Pick(player, [.. place.Where(row => player.Meets(row.Unlock))], row => row.Weight) is not { } goods)
                continue;

            var discount = Pick(player, [.. goods.Discount], entry => entry.Value).Key;
            shop.Goods[goods.Id] = new ShopGoodsData { Id = goods.Id, Discount = discount };
        }
    }

    private static T? Pick<T>(Player player, List<T> choices, Func<T, int> weightOf)
    {
        var roll = player.Random.Next(choices.Sum(weightOf));
        return choices.Find(choice => (roll -= weightOf(choice)) < 0);
    }
}
