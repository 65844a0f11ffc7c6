/*
 * Opens a five-star hero's star page and checks on screen that no visible star image of the
 * current or next row overlaps either round button.
 */
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>The star page's rows of stars, at their longest, beside its two round buttons.</summary>
public sealed class StarPageTests : WorldFixture
{
    private const int FiveStars = 5;

    [Fact]
    public void Five_stars_and_the_next_stand_clear_of_the_star_path_and_help_buttons()
    {
        // The account must own a hero of exactly five stars, or First throws before the page
        // opens.
        var hero = Global.HeroCards.First(card => card.StarLevel == FiveStars);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroInfo, hero.serID);
        Game.Tap("UIHeroInfo/Tabs/2");
        Game.Until("StarPage/Now/Star4");

        var stars = new[] { "Now", "Next" }
            .SelectMany(row => Game.Find($"StarPage/{row}").GetComponentsInChildren<Image>())
            .Where(star => star.IsActiveAndEnabled)
            .ToList();
        // Assert.All passes on an empty list, so without this check a page that showed no stars
        // would pass.
        Assert.NotEmpty(stars);
        foreach (var button in new[] { "StarPage/StarPath", "StarPage/Help" })
        {
            var around = Canvas.ScreenRect(Game.Find(button).RectTransform);
            Assert.All(
                stars,
                star =>
                    Assert.False(
                        Canvas.ScreenRect(star.RectTransform).Overlaps(around),
                        $"{star.Name} lies under {button}"
                    )
            );
        }
    }
}
