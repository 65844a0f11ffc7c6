using ClientFramework;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

public sealed class AwakeningScreenTests : WorldFixture
{
    [Fact]
    public void A_point_short_of_its_materials_says_where_to_find_them_and_asks_the_server_nothing()
    {
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("Bag/Card7");
        Game.Tap("UIHeroInfo/Tabs/3");
        Game.Tap("AwakeningPage/Awaken");
        Game.UntilText("UIHeroAwakeUp/Gain0/StartLabel", "0%");
        var screen = Utils.UI.FindUI<UIHeroAwakeUp>()!;
        var hero = screen.DisplayData.Hero;
        var material = AwakeningPath.Rows(hero).Find(row => row.Lv == hero.RoleData.WakeLevel)!.Material.Keys.First();
        Game.OnServer(player => player.Spend(material, player.CountOf(material)));
        Game.Until(() => ClientEntry.Global.GetItemCount(material) == 0, "the material to be spent");

        // The server's refusal would be logged as an error, which fails the driver.
        Game.Tap("UIHeroAwakeUp/AwakeBtn");
        Game.Until(() => Utils.UI.FindUI<UIAccess>() != null, "where to find the material");
        Game.Wait(1);
        Assert.Equal(0, hero.RoleData.WakeLevel);
    }
}
