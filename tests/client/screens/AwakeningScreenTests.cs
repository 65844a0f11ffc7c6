/*
 * Checks that pressing the awakening button without the needed material opens the hint on where to
 * find it and sends no request. The constructor brings a veteran into the world; the test opens a
 * hero's awakening screen, takes the material away on the server and then presses.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests;

public sealed class AwakeningScreenTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public AwakeningScreenTests() => _game.EnterWorld();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_point_short_of_its_materials_says_where_to_find_them_and_asks_the_server_nothing()
    {
        _game.Tap("UIWorldMain/Heroes");
        _game.Tap("Bag/Card7");
        _game.Tap("UIHeroInfo/Tabs/3");
        _game.Tap("AwakeningPage/Awaken");
        _game.UntilText("UIHeroAwakeUp/Gain0/StartLabel", "0%");
        var screen = Utils.UI.FindUI<UIHeroAwakeUp>()!;
        var hero = screen.DisplayData.Hero;
        var material = AwakeningPath.Rows(hero).Find(row => row.Lv == hero.RoleData.WakeLevel)!.Material.Keys.First();
        // The material is taken on the server, and the press must wait until the client's own
        // count is 0, or the button would still see enough and send the request.
        _game.Server.Game.Run(ClientEntry.Global.User!.Id, player => player.Spend(material, player.CountOf(material)));
        _game.Until(() => ClientEntry.Global.GetItemCount(material) == 0, "the material to be spent");

        // The server's refusal would be logged as an error, which fails the driver.
        _game.Tap("UIHeroAwakeUp/AwakeBtn");
        _game.Until(() => Utils.UI.FindUI<UIAccess>() != null, "where to find the material");
        _game.Wait(1);
        Assert.Equal(0, hero.RoleData.WakeLevel);
    }
}
