/*
 * Opens the list of teams on the heroes screen and presses back twice: the first press must close
 * the list alone, the second the screen.
 */
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>The formation page's drop-down of teams.</summary>
public sealed class HeroListFormationTests : WorldFixture
{
    [Fact]
    public void The_back_key_folds_the_open_list_of_teams_and_leaves_the_heroes_screen_open()
    {
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("UIHeroList/Tabs/1");
        var teams = Game.Find("UIHeroList/teamDrop").RequireComponent<Dropdown>();
        Game.Tap("UIHeroList/teamDrop");
        Game.Until(() => teams.IsOpen, "the list of teams");

        Game.Back();
        // Half a second lets a screen that closed along with the list vanish before the check.
        Game.Wait(0.5f);

        Assert.False(teams.IsOpen);
        Game.Expect("UIHeroList/teamDrop");

        Game.Back();
        Game.Until(() => !Game.Sees("UIHeroList"), "the heroes screen to close");
    }
}
