using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Account;

/// <summary>
/// The new level's screen comes by itself, where the player may be walking with the stick: it stays until the player
/// taps Onward.
/// </summary>
public sealed class LevelUpTests : WorldFixture
{
    [Fact]
    public void A_drag_that_begins_and_ends_on_Onward_leaves_the_screen_and_a_tap_closes_it()
    {
        var level = Global._Wallet.Level;
        Game.OnServer(player => player.Grant(ItemIds.Experience, player.Tables.Get<DRPlayerLevel>(level).Exp));
        Global.RpcStaminaInfo().Forget();
        Game.Until("UIPlayerLevelUp/Onward");
        Game.Wait(1);

        // As a thumb on the stick beneath it does: down on the button, along it and up on it again.
        var onward = Game.Reach("UIPlayerLevelUp/Onward");
        Game.Drag(onward, onward + new Vector2(-100, 0), seconds: 1);
        Game.Drag(onward, onward + new Vector2(0, 20), seconds: 0.5f);
        Game.Wait(1);
        Game.Expect("UIPlayerLevelUp/Onward");

        Game.Tap("UIPlayerLevelUp/Onward");
        Game.Until(() => !Utils.UI.IsOpen(Const.Path.PrefabUI.UIPlayerLevelUp), "the screen closed");
    }
}
