/*
 * Builds the shots of the gift pack, timed offer and top-up screens, opening them directly through
 * Utils.UI.OpenUI. Three entries go through WithOffers first, because their screens need offers to
 * show. It writes the offers into the player's state on the server, has the client request them,
 * and opens the screen only when that request has completed.
 */
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using proto.shop;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

public sealed class PackShots : IShotCatalogue
{
    private static readonly int[] Offers = [30001, 30003];

    /// <summary>
    /// Reading this only builds the list; the lambdas run later, when a shot is taken. That is why
    /// OfferPopUp can read GetVaildGiftList inside its lambda, after WithOffers has fetched the
    /// offers.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new(
                "GiftPacks",
                _ => Utils.UI.OpenUI(Screens.UIGiftList, 1),
                "UIGiftList/Filters/4",
                "UIGiftList/Filters/5",
                "UIGiftList/Tabs/0",
                "UIGiftList/Filters/20001"
            ),
            new(
                "GiftPackOffers",
                game => WithOffers(game, () => Utils.UI.OpenUI(Screens.UIGiftList, 0)),
                "Tabs/Content/1"
            ),
            new("OfferList", _ => Utils.UI.OpenUI(Screens.UILimitPackageList)),
            new("OfferListShown", game => WithOffers(game, () => Utils.UI.OpenUI(Screens.UILimitPackageList))),
            new(
                "OfferPopUp",
                game => WithOffers(game, () => Utils.UI.OpenUI(Screens.UILimitPackagePopUp, Global.GetVaildGiftList())),
                "UILimitPackagePopUp/Next"
            ),
            new("FirstTopUp", _ => Utils.UI.OpenUI(Screens.UIRefillSkip), "UIRefillSkip/Tabs/1", "UIRefillSkip/Tabs/2"),
            new("NoAdverts", _ => Utils.UI.OpenUI(Screens.UINoAdWindow, ("shot", (Action?)null))),
            new(
                "TopUp",
                _ => Utils.UI.OpenUI(Screens.UIGiftBag, 3),
                "UIGiftBag/Tabs/1",
                "UIGiftBag/Tabs/2",
                "UIGiftBag/Tabs/0"
            ),
            new("BlackMarket", _ => Utils.UI.OpenUI(Screens.UIBlackMarket, new Utils.UIParameter.UIBlackMarket())),
        ];

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>Has the server make the offers, as reaching their levels would.</summary>
    private static void WithOffers(Driver game, Action open)
    {
        game.Server.Game.Run(
            Global.User!.Id,
            player =>
            {
                // Assigning by id replaces an entry already there, so a repeated run renews the
                // end time instead of failing on a duplicate key.
                foreach (var id in Offers)
                    player.State<LimitGifts>().LimitGifts_[id] = new LimitGift
                    {
                        GiftId = id,
                        EndTime = player.Now + 86_400,
                    };
            }
        );
        // Asked only after the server holds the offers, or the answer would lack them.
        var asked = Global.RpcLimitGiftsInfo().Expected();
        game.Until(() => asked.IsCompleted, "the offers");
        open();
    }
}
