using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>The level-up button that materials alone hold back.</summary>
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
}
