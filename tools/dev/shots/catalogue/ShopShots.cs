namespace Lanternmarch.Dev;

public sealed class ShopShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("Market", AtMarket(), "UIShop/Tabs/1", "UIShop/Tabs/2", "UIShop/Tabs/3", "UIShop/Tabs/5"),
            new("MarketRefreshed", AtMarket("UIShop/Tabs/1", "costBtn")),
            new(
                "MarketSoldOut",
                AtMarket("ShopItemNormal[2]/Buy", "Max", "UIShopBuyConfirm/Buy", "UIAward/@Award_Collect")
            ),
            new("Purchase", AtMarket("ShopItemNormal[1]/Buy", "UIShopBuyConfirm/More")),
        ];

    private static Action<Driver> AtMarket(params string[] taps) =>
        game => Array.ForEach(["UIWorldMain/City", "UIWorldMain/Market", .. taps], target => game.Tap(target));
}
