/*
 * Plants a draw button on the world map and checks that it asks for one letter while the player
 * holds any, and for 100 diamonds once the letters are gone, and that a press takes that price.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Recruitment;

public sealed class DrawButtonTests
{
    private const int ElitePool = 10002;
    private const int Letter = 1000202;

    [Fact]
    public void The_price_follows_the_wallet_and_a_press_pays_it()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var global = ClientEntry.Global;
        var button = Utils
            .UI.InstantiateUI(Resources.Load<GameObject>("UI/Widgets/DrawButton")!, UIWorldMain.worldUI!.Transform)
            .RequireComponent<ShopCostBtn>();
        button.SetData(Utils.Table.Load<DRGachaSchedule>(ElitePool)!);
        game.Expect("ShopCostBtn/itemNum", "X1");

        game.OnServer(player => player.Spend(Letter, player.CountOf(Letter)));
        global.RpcStaminaInfo().Forget();
        game.UntilText("ShopCostBtn/Price", "X100");

        // Read after the price has switched and before the press, so that the difference is the
        // draw's cost alone.
        var diamonds = global.GetItemCount(Const.DiamondID);
        game.Tap("ShopCostBtn");
        game.Until("UIGachaRecruitResult");
        Assert.Equal(diamonds - 100, global.GetItemCount(Const.DiamondID));
    }
}
