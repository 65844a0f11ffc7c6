/*
 * Builds the shots of the market, gold shop and armory. Most are reached by taps from UIWorldMain,
 * with helpers that return actions to be run later on a Driver. Discounted and AtLevelTen change
 * the player's state on the server before the shop is opened, so that it opens on the changed
 * goods or level. MarketLocked uses a new account, since the experience it grants is counted from
 * the very first level.
 */
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

public sealed class ShopShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("Market", AtMarket(), "UIShop/Tabs/1", "UIShop/Tabs/2", "UIShop/Tabs/3", "UIShop/Tabs/5"),
            new("MarketRefreshed", AtMarket("UIShop/Tabs/1", "costBtn")),
            new("MarketLocked", AtLevelTen) { Account = AccountKind.New, Settle = 0.3f },
            new(
                "MarketSoldOut",
                AtMarket("ShopItemNormal[2]/Buy", "Max", "UIShopBuyConfirm/Buy", "UIAward/@Award_Collect")
            )
            {
                // The goods fly to the bag first.
                Settle = 2.5f,
            },
            new("Purchase", AtMarket("ShopItemNormal[1]/Buy", "UIShopBuyConfirm/More")),
            new("MarketDiscounts", Discounted(AtMarket())),
            new("GoldShop", game => game.Tap("UIWorldMain/Gold/Add")),
            new("GoldShopAdverts", AfterFreePurses),
            new(
                "FoodShop",
                _ =>
                    Utils.UI.OpenUI(
                        Screens.UIGoldShop,
                        new Utils.UIParameter.UIGoldShop { storeId = UIGoldShop.FoodStore }
                    )
            ),
            new("Armory", AtArmory()),
            new("ChestOne", AtArmory("Silver/Once")) { Settle = 2 },
            new("ChestRare", AtArmory("Golden/Ten")) { Settle = 1.2f },
            new("ChestTen", AtArmory("Silver/Ten", "UIChestOpen/SkipBtn")) { Settle = 2.5f },
            new("BoxPrivilege", AtArmory("Privilege/Info")),
        ];

    /// <summary>Every goods of the market is sold at a discount, the timed packs among them.</summary>
    public static Action<Driver> Discounted(Action<Driver> open) =>
        game =>
        {
            // Done before open runs, so that the shop is filled with goods already discounted.
            game.Server.Game.Run(
                ClientEntry.Global.User!.Id,
                player =>
                {
                    foreach (
                        var goods in player
                            .State<proto.shop.ShopDatas>()
                            .Shops.Values.SelectMany(shop => shop.Goods.Values)
                    )
                        goods.Discount = 70;
                }
            );
            open(game);
            // Needs UIShop to be on screen by now, so the action passed in must end there.
            game.Wheel("UIShop/Shelf", -10);
            game.Wait(1);
        };

    /// <summary>
    /// Adds up the experience of the rows with ids below 10, so the row of level 10 itself is left
    /// out: that is what must be earned to arrive there, not to pass it.
    /// </summary>
    private static int ToLevelTen => Utils.Table.Rows<DRPlayerLevel>().Where(row => row.Id < 10).Sum(row => row.Exp);

    // At level 10 the arena's and the guild's shops are still closed: their tabs show locks.
    private static void AtLevelTen(Driver game)
    {
        var global = ClientEntry.Global;
        // Assumes an account without experience. One that had some could rise past 10, and the
        // wait for exactly level 10 would not be met.
        game.Server.Game.Run(global.User!.Id, player => player.Grant(ItemIds.Experience, ToLevelTen));
        // The grant happens on the server; this request brings the client up to date, and the wait
        // below watches the client's wallet for the new level.
        global.RpcStaminaInfo().Forget();
        game.Until(() => global._Wallet.Level == 10, "level 10");
        // Gives the level-up window time to appear, so that the next line has it to remove and it
        // does not cover the shop.
        game.Wait(1);
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UIPlayerLevelUp);
        // Has the client check what opens by level now that the level has changed, before the shop
        // is shown.
        global.CheckOpenFunc(Const.TableDefine.OpenFuncCondition.Level);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIShop, 0);
        game.Tap("UIShop/Tabs/Content/3");
    }

    /// <summary>
    /// The given taps come after City and Market, so AtMarket() alone ends on the shop as it opens.
    /// </summary>
    private static Action<Driver> AtMarket(params string[] taps) =>
        game => Array.ForEach(["UIWorldMain/City", "UIWorldMain/Market", .. taps], target => game.Tap(target));

    /// <summary>With the free purses taken, the counting house asks for adverts, and its banner offers the card that skips them.</summary>
    private static void AfterFreePurses(Driver game)
    {
        game.Tap("UIWorldMain/Gold/Add");
        // Checked before each purchase: with no free purse left the loop does not run, so nothing
        // is bought for a price.
        while (game.Sees("GoldShopItemPrefab[0]/FreeObj"))
        {
            game.Tap("GoldShopItemPrefab[0]/btnImg");
            game.Tap("UIAward/CloseBg");
            game.Wait(0.5f);
        }
        game.Back();
        // The shop is opened a second time below, and its button is tapped only once the old
        // window has gone.
        game.UntilGone("UIGoldShop");
        game.Tap("UIWorldMain/Gold/Add");
    }

    /// <summary>
    /// Tabs/4 of the shop is the armory, so the paths passed in are those found on that tab.
    /// </summary>
    private static Action<Driver> AtArmory(params string[] taps) =>
        game =>
            Array.ForEach(
                ["UIWorldMain/City", "UIWorldMain/Market", "UIShop/Tabs/4", .. taps],
                target => game.Tap(target)
            );
}
