using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>The level-up button that materials alone hold back, and the one that they let raise many levels.</summary>
public sealed class LevelUpPageTests : WorldFixture
{
    [Fact]
    public void A_grey_level_up_sends_nothing_and_says_which_material_is_short_and_by_how_much()
    {
        // The first material of the first level, of which the player holds none.
        var (item, count) = Utils.Table.Load<DRRoleUpgrade>(1)!.Material.First();
        Game.SpendDownTo(item, 0);
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("UIHeroList/Card7");
        var page = Game.Find("LevelPage").RequireComponent<LevelUpPage>();
        var hero = Game.Find("UIHeroInfo").RequireComponent<UIHeroInfo>().DisplayData.Hero;
        Assert.Equal(1, hero.Level);
        Assert.Equal(ClientEntry.MaterialCache.ImageGrayMaterial, page.Upgrade.Material);

        Game.Tap("LevelPage/Upgrade");

        var name = Utils.Text.GetLanguageText(Utils.Table.Load<DRItem>(item)!.Name);
        Game.Until($"UITips/\"Not enough {name} for the next level: {count} more needed.\"");
        Game.Wait(1);
        Assert.Equal(1, hero.Level);
    }

    [Fact]
    public void A_first_level_up_that_offers_thirty_levels_says_so_and_the_second_raises_five()
    {
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("UIHeroList/Card7");
        var hero = Game.Find("UIHeroInfo").RequireComponent<UIHeroInfo>().DisplayData.Hero;
        Assert.Equal(1, hero.Level);
        Assert.False(Game.Sees("LevelPage/FastUpgrade"));

        Game.Tap("LevelPage/Upgrade");

        Game.UntilText("UITips", "Enough for 30 levels: tap \"+30 levels\" for all of them, or \"Level up +5\" again.");
        Assert.True(Game.Sees("LevelPage/FastUpgrade"));
        Assert.Equal(1, hero.Level);

        Game.Tap("LevelPage/Upgrade");
        Game.Wait(1);
        Assert.Equal(6, hero.Level);
    }

    /// <summary>
    /// The flash of a level-up and the numbers of the new level come together: the page redrew only at the next pass of
    /// the state's changes, a few frames after the flash, and showed the old level, numbers and prices under it.
    /// </summary>
    [Fact]
    public void A_level_up_shows_the_new_levels_numbers_as_its_flash_begins()
    {
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("UIHeroList/Card7");
        var info = Game.Find("UIHeroInfo").RequireComponent<UIHeroInfo>();
        Game.Tap("LevelPage/Upgrade");
        Game.Until("UITips");

        Game.Tap("LevelPage/Upgrade");
        Game.Until(() => info.UpEffect.GameObject.ActiveSelf, "the level-up's flash");

        var atFlash = Shown(info);
        Game.Wait(1);
        Assert.Equal(6, info.DisplayData.Hero.Level);
        Assert.Equal(Shown(info), atFlash);
    }

    // Every line that the hero's page shows, by its place on the page.
    private static string Shown(UIHeroInfo info) =>
        string.Join(
            "\n",
            info.GetComponentsInChildren<Text>()
                .Where(text => text.GameObject.ActiveInHierarchy)
                .Select(text => $"{text.Transform.Path[(info.Transform.Path.Length + 1)..]}: {text.Value}")
        );

    [Fact]
    public void The_tip_that_points_at_thirty_levels_leaves_as_their_dialog_opens_over_it()
    {
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("UIHeroList/Card7");
        Game.Tap("LevelPage/Upgrade");
        Game.Until("UITips");

        Game.Tap("LevelPage/FastUpgrade");

        Game.Until("UIFastUpgrade");
        Assert.False(Game.Sees("UITips"));
    }
}
