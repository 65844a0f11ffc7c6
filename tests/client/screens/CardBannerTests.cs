/*
 * Follows the banner in the gold shop through three states: no card held, another card held, and
 * the card that skips adverts held. Hold gives a card on the server and has the client fetch it,
 * and Reopen closes and opens the shop so that the banner is worked out anew.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using proto.shop;

namespace Lanternmarch.Client.Tests;

/// <summary>The card banner beside an advert offers the card that skips adverts, and no other.</summary>
public sealed class CardBannerTests
{
    private const string Banner = "UIGoldShop/Banner/monthcard";
    private const string Offer = "A Quiet Card skips every advert and gives its reward at once.";
    /// <summary>
    /// The purses taken before the first item of the shop shows its advert mark, which the test
    /// waits for before it looks at the banner.
    /// </summary>
    private const int FreePurses = 3;
    /// <summary>
    /// A card other than MonthCardTips.NoAdvertsCardId; holding it must leave the offer in place.
    /// </summary>
    private const int BeaconCard = 10102;

    [Fact]
    public void The_gold_shops_banner_offers_the_ad_free_card_until_the_player_holds_it()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Tap("UIWorldMain/Gold/Add");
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

        Hold(game, BeaconCard);
        Reopen(game);
        game.UntilText(Banner, Offer);

        Hold(game, MonthCardTips.NoAdvertsCardId);
        Reopen(game);
        // Waited for first, so that the banner's absence is checked on a shop that has been drawn.
        game.Until("UIGoldShop/Banner/adPrivilege");
        game.ExpectNo(Banner);
    }

    /// <summary>
    /// Expects the shop to be the open screen, since it starts by going back.
    /// </summary>
    private static void Reopen(Driver game)
    {
        game.Back();
        game.UntilGone("UIGoldShop");
        game.Tap("UIWorldMain/Gold/Add");
        game.Until("UIGoldShop");
    }

    private static void Hold(Driver game, int card)
    {
        var global = ClientEntry.Global;
        game.Server.Game.Run(
            global.User!.Id,
            player =>
                player
                    .State<MonthCards>()
                    .MonthCardList.Add(
                        new MonthCard
                        {
                            CardId = card,
                            Active = true,
                            BuyTime = player.Now,
                        }
                    )
        );
        // The card was added to the server's state alone, so the client must fetch it before the
        // shop is reopened.
        global.RpcMonthCardInfo().Forget();
        game.Until(() => global.HasPurchaseHighMonthCard(card), $"card {card}");
    }
}
