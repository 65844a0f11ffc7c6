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

    [Fact]
    public void A_tip_given_on_the_heros_page_leaves_as_the_awakening_page_opens()
    {
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("Bag/Card7");
        // The first Level up of a hero who can afford thirty levels only says so.
        Game.Tap("LevelPage/Upgrade");
        Game.Until("UITips/TipsPrefab");
        Game.Tap("UIHeroInfo/Tabs/3");
        Game.Tap("AwakeningPage/Awaken");
        Game.Until("UIHeroAwakeUp/Gain0/StartLabel");
        Assert.False(Game.Sees("UITips/TipsPrefab"));
    }

    [Fact]
    public void The_awakening_rates_say_that_they_raise_the_heros_own_attack_and_not_what_gear_adds()
    {
        // The veteran's first hero has five stars and wears six pieces.
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("Bag/Card0");
        var hero = Game.Find("UIHeroInfo").RequireComponent<UIHeroInfo>().DisplayData.Hero;
        Assert.NotEmpty(hero.RoleData.Equips);
        Game.Tap("UIHeroInfo/Tabs/3");
        Game.Tap("AwakeningPage/Awaken");
        const string OwnShare = "Raises the hero's own attack and HP, not gear's.";
        Game.UntilText("UIHeroAwakeUp/OwnShare", OwnShare);

        int Bare() => Game.OnServer(player => new HeroSheet(player.Tables, player.Hero(hero.serID), [], new()).Attack);
        var (bare, worn) = (Bare(), hero.Attack);
        Game.Tap("UIHeroAwakeUp/AwakeBtn");
        Game.Until(() => hero.RoleData.WakeLevel == 1, "the awakening");
        Game.Wait(1);
        // What the point gave the hero in gear is what it gives the hero with none: her gear's share did not rise.
        Assert.True(Bare() > bare);
        Assert.Equal(Bare() - bare, hero.Attack - worn);

        Game.Tap("UIHeroAwakeUp/Totals");
        Game.UntilText("UIDynamicAttribute/AwakeNote", OwnShare);
    }
}
