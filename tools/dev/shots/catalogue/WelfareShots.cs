using Lanternmarch.Client;

namespace Lanternmarch.Dev;

/// <summary>
/// The welfare screen's pages: advert perks, fog shop, the two sign-in gifts and the season pass; and the follow-us
/// and invitation screens.
/// </summary>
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
            new("FollowUs", _ => Utils.UI.OpenUI(Utils.UI.PathOf("UIFollowUs"))),
            new("Invite", _ => Utils.UI.OpenUI(Utils.UI.PathOf("UIGameRecruiter"))),
        ];

    private static Action<Driver> Welfare(params string[] taps) =>
        game => Array.ForEach(["UIWorldMain/Welfare", .. taps], target => game.Tap(target));
}
