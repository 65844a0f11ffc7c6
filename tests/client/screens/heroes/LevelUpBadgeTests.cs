using ClientFramework;
using Lanternmarch.Engine;
using RedDot;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>The level-up button's badge and the button agree, from the moment that the page redraws.</summary>
public sealed class LevelUpBadgeTests : WorldFixture
{
    [Fact]
    public void A_level_up_that_spends_the_last_of_the_gold_greys_the_button_and_takes_its_badge_away_together()
    {
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("UIHeroList/Card7");
        var page = Game.Find("LevelPage").RequireComponent<LevelUpPage>();
        var badge = Game.Find("LevelPage/Upgrade").GetComponentInChildren<RedDotItem>(includeInactive: true)!;
        bool Grey() => page.Upgrade.Material == ClientEntry.MaterialCache.ImageGrayMaterial;
        bool Badged() => badge.reddotObj!.ActiveInHierarchy;

        // Enough gold for the five levels of one press, and no more.
        Game.SpendDownTo(Const.SilverCoinID, 130);
        Game.Wait(2);
        Assert.Equal((false, true), (Grey(), Badged()));

        Game.Tap("LevelPage/Upgrade");
        Game.Until(Grey, "the button to grey", 1);
        Assert.False(Badged());
    }
}
