using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>What the reset dialog says will happen to a hero's gear, and what does.</summary>
public sealed class HeroResetTests : WorldFixture
{
    [Fact]
    public void A_level_reset_says_first_that_the_gear_of_the_slots_it_shuts_goes_back_to_the_bag_and_each_shut_slot_says_when_it_opens()
    {
        // The veteran's first hero is level 40 and wears six pieces; four of their slots open above level 1.
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("UIHeroList/Card0");
        var hero = Game.Find("UIHeroInfo").RequireComponent<UIHeroInfo>().DisplayData.Hero;
        var worn = hero.RoleData.Equips.ToDictionary();
        Assert.Equal(6, worn.Count);
        Game.Tap("UIHeroInfo/Tabs/1");
        Game.Tap("UIHeroInfo/Reset");

        Game.UntilText(
            "UIHeroReset/Explain",
            "The hero goes back to level 1, and every level's cost comes back. 4 worn pieces go back to the bag as slots shut."
        );
        Game.Tap("UIHeroReset/RebronBtn");
        Game.Wait(1);

        Assert.Equal(1, hero.Level);
        Assert.Equal([1, 4], hero.RoleData.Equips.Keys.Order());
        var freed = worn.Where(piece => piece.Key is not (1 or 4)).Select(piece => piece.Value).ToList();
        Assert.All(
            Game.OnServer(player => freed.Select(id => player.Piece(id).Wearer).ToList()),
            wearer => Assert.Equal("", wearer)
        );

        // A tap on a slot that the reset shut says when it opens again.
        Game.Tap("UIAward/CloseBg");
        Game.Tap("UIHeroInfo/GearPage/Slot2/Empty");
        Game.UntilText("UITips", "This slot opens at hero level 5.");
    }
}
