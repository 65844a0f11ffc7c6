/*
 * Takes one player through three states in the gold shop: no card, a card that does not skip
 * adverts, and the one that does. The banner must hold its offer through the first two and vanish
 * at the third. The shop is reopened after each change, because the banner is settled on opening.
 */
using Lanternmarch.Client.Tests.Screens.Cards;
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests.Screens.Shop;

/// <summary>The card banner beside an advert offers the card that skips adverts, and no other.</summary>
public sealed class CardBannerTests
{
    private const string Banner = "UIGoldShop/Banner/monthcard";
    private const string Offer = "A Quiet Card skips every advert: rewards at once.";
    private const int FreePurses = 3;
    private const int BeaconCard = 10102;

    [Fact]
    public void The_gold_shops_banner_offers_the_ad_free_card_until_the_player_holds_it()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Tap("UIWorldMain/Gold/Add");
        // The first item gives its free purses before it turns to an advert. Each award window is
        // closed so that the next tap reaches the shop.
        for (var purse = 0; purse < FreePurses; purse++)
        {
            game.Tap("GoldShopItemPrefab[0]/btnImg");
            game.Tap("UIAward/CloseBg");
        }
        game.Until("GoldShopItemPrefab[0]/adObj");

        // The banner looks at the shop's adverts as the shop opens.
        Reopen(game);
        game.UntilText(Banner, Offer);
        game.Expect("UIGoldShop/Banner/adPrivilege");

        game.HoldCard(BeaconCard);
        Reopen(game);
        game.UntilText(Banner, Offer);

        game.HoldCard(MonthCardTips.NoAdvertsCardId);
        Reopen(game);
        game.Until("UIGoldShop/Banner/adPrivilege");
        game.ExpectNo(Banner);
    }

    /// <summary>
    /// Waiting for the shop to be gone first keeps the last wait from being met by the old window.
    /// </summary>
    private static void Reopen(Driver game)
    {
        game.Back();
        game.UntilGone("UIGoldShop");
        game.Tap("UIWorldMain/Gold/Add");
        game.Until("UIGoldShop");
    }
}
