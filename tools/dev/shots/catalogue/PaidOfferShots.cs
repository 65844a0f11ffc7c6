/*
 * Builds the shots of the gold shop, cards, funds, VIP, armory and star call. Some are reached by
 * tapping from UIWorldMain as a player would, others by opening the screen directly with a
 * parameter. Open, Card, AtArmory and StarCall return an action that does its work only when run
 * on a Driver, whereas AfterFreePurses and AtStarCall are passed as such actions themselves. Taps
 * run strictly in order, since a target generally exists only once the tap before it has opened
 * its screen or tab.
 */
using Lanternmarch.Client;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

/// <summary>Gold and food, cards, funds, VIP and the armory.</summary>
public sealed class PaidOfferShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("GoldShop", game => game.Tap("UIWorldMain/Gold/Add")),
            new("GoldShopAdverts", AfterFreePurses),
            new(
                "FoodShop",
                Open(Screens.UIGoldShop, new Utils.UIParameter.UIGoldShop { storeId = UIGoldShop.FoodStore })
            ),
            new("MonthCard", Card(10102)),
            new("PatronCard", Card(10103)),
            new("QuietCard", Card(10201)),
            new("Vip", game => game.Tap("UIWorldMain/Vip"), "UIVip/3"),
            new("VipUp", Open(Screens.UIVipUp, 3)) { Settle = 0.3f },
            new(
                "Funds",
                game => game.Tap("UIWorldMain/Funds"),
                "UISuperFund/Kinds/1",
                "UISuperFund/Kinds/2",
                "UISuperFund/Kinds/3"
            ),
            new("Armory", AtArmory()),
            new("ChestOne", AtArmory("Silver/Once")) { Settle = 2 },
            new("ChestRare", AtArmory("Golden/Ten")) { Settle = 1.2f },
            new("ChestTen", AtArmory("Silver/Ten", "UIChestOpen/SkipBtn")) { Settle = 2.5f },
            new("BoxPrivilege", AtArmory("Privilege/Info")),
            new("StarCallWish", AtStarCall, "UIStarCall/Choose"),
            new("StarCall", StarCall()),
            new("StarCallDraw", StarCall("UIStarCall/TenButton")) { Settle = 3.5f },
            new("CallRewards", StarCall("UIStarCall/boxRoot")),
            new("HeroStars", StarCall("UIStarCall/cultivateRoot")),
            new("FundConfirm", game => game.Tap("UIWorldMain/Funds"), "UISuperFund/purchaseBtn"),
            // Each fund shows its own picture as it is bought.
            new(
                "FundConfirmVeteran",
                game =>
                {
                    game.Tap("UIWorldMain/Funds");
                    // The tab has to be chosen before purchaseBtn is pressed, since the button's
                    // path is the same for the different funds.
                    game.Tap("UISuperFund/Tabs/2");
                },
                "UISuperFund/purchaseBtn"
            ),
            new(
                "FundConfirmRecruit",
                game =>
                {
                    game.Tap("UIWorldMain/Funds");
                    // This fund is picked under Kinds, where the veteran's is picked under Tabs.
                    game.Tap("UISuperFund/Kinds/2");
                },
                "UISuperFund/purchaseBtn"
            ),
        ];

    /// <summary>With the free purses taken, the counting house asks for adverts, and its banner offers the card that skips them.</summary>
    private static void AfterFreePurses(Driver game)
    {
        game.Tap("UIWorldMain/Gold/Add");
        // The loop takes one free purse a turn and ends when the first item no longer shows
        // FreeObj. With none free at the start it is skipped, so no count of purses is assumed.
        while (game.Sees("GoldShopItemPrefab[0]/FreeObj"))
        {
            game.Tap("GoldShopItemPrefab[0]/btnImg");
            // The award window is closed before the loop looks at the shop again.
            game.Tap("UIAward/CloseBg");
            game.Wait(0.5f);
        }
        game.Back();
        // Waiting for the old shop to go keeps the next tap from coming while it is still closing.
        game.UntilGone("UIGoldShop");
        game.Tap("UIWorldMain/Gold/Add");
    }

    /// <summary>
    /// The given taps follow the three that lead to the armory tab: AtArmory("Golden/Ten") presses
    /// City, Market, Tabs/4 and then Golden/Ten.
    /// </summary>
    private static Action<Driver> AtArmory(params string[] taps) =>
        game =>
            Array.ForEach(
                ["UIWorldMain/City", "UIWorldMain/Market", "UIShop/Tabs/4", .. taps],
                target => game.Tap(target)
            );

    /// <summary>
    /// Stops short of choosing a hero, so that StarCallWish can show the choice itself; StarCall
    /// goes on to make it.
    /// </summary>
    private static void AtStarCall(Driver game) =>
        Array.ForEach(["UIWorldMain/StarCall", "UIActivityList/@Act_StarCall"], target => game.Tap(target));

    /// <summary>With the first hero wished for.</summary>
    private static Action<Driver> StarCall(params string[] taps) =>
        game =>
            Array.ForEach(
                [
                    "UIWorldMain/StarCall",
                    "UIActivityList/@Act_StarCall",
                    "UIStarCall/Choose",
                    "StarCallSelectRole/Icons/ItemCommonPrefab[0]",
                    "StarCallSelectRole/Ok",
                    .. taps,
                ],
                target => game.Tap(target)
            );

    /// <summary>
    /// The outer lambda delays MonthCardOffer.Row until the shot runs. Passing Open's result
    /// straight back would look the row up while the list is being built.
    /// </summary>
    private static Action<Driver> Card(int id) =>
        game =>
            Open(Screens.UIMonthCardTips, new Utils.UIParameter.UIMonthCardTips { table = MonthCardOffer.Row(id) })(
                game
            );

    /// <summary>
    /// The parameter is built by the caller before the action runs; the screen opens first and the
    /// taps follow. Without taps it only opens the screen.
    /// </summary>
    private static Action<Driver> Open(string screen, object? parameter, params string[] taps) =>
        game =>
        {
            Utils.UI.OpenUI(screen, parameter);
            Array.ForEach(taps, target => game.Tap(target));
        };
}
