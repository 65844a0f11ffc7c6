namespace Lanternmarch.Dev;

/// <summary>The welfare screen's pages: advert perks, fog shop, the two sign-in gifts and the season pass.</summary>
public sealed class WelfareShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("WelfareAdverts", Welfare()),
            new("WelfareFogShop", Welfare("UIWelfare/Pages/Adverts/Tabs/1")),
            new("WelfareHeroGift", Welfare("UIWelfare/Footer/Tabs/SignHero")),
            new("WelfareDrawGift", Welfare("UIWelfare/Footer/Tabs/SignItem")),
            new("WelfareSeason", Welfare("UIWelfare/Footer/Tabs/SeasonPass")),
            new("SeasonPurchase", Welfare("UIWelfare/Footer/Tabs/SeasonPass", "RechargeBtn")),
        ];

    private static Action<Driver> Welfare(params string[] taps) =>
        game => Array.ForEach(["UIWorldMain/Welfare", .. taps], target => game.Tap(target));
}
