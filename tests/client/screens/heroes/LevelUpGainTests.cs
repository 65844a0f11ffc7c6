/*
 * Raises a level 40 hero by one press and compares two accounts of the gain: the difference
 * between the page's numbers before and after, and the values that the pop-up was given.
 */
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using static Lanternmarch.Tables.ActorFightAttribute;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>The pop-up that follows a level-up tells the gains that the hero's page shows.</summary>
public sealed class LevelUpGainTests : WorldFixture
{
    [Fact]
    public void The_gains_after_a_level_up_are_the_change_of_the_numbers_on_the_heros_page()
    {
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("Bag/\"Lv.40\"");
        Game.UntilText("UIHeroInfo/LevelPill", "Lv.40");
        var before = (Attack: Shown("Attack"), Health: Shown("Health"));

        Game.Tap("LevelPage/Upgrade");
        // A first press may just offer many levels, showing the fast upgrade button and raising
        // nothing; a second press then does the raising.
        if (Game.Find("LevelPage").RequireComponent<LevelUpPage>().FastUpgrade.ActiveSelf)
            Game.Tap("LevelPage/Upgrade");
        Game.Until("UIAttributeChange");
        var gains = Utils.UI.FindUI<UIAttributeChange>()!.DisplayData.Attribute;
        // The later numbers are read once the pill says Lv.45, so they are not the old level's.
        Game.UntilText("UIHeroInfo/LevelPill", "Lv.45");
        var after = (Attack: Shown("Attack"), Health: Shown("Health"));

        Assert.True(after.Attack > before.Attack && after.Health > before.Health, $"{before} to {after}");
        Assert.Equal(
            (after.Attack - before.Attack, after.Health - before.Health),
            ((long)gains[(int)ModuleAttack], (long)gains[(int)ModuleHp])
        );
    }

    private long Shown(string attribute) =>
        long.Parse(Game.Find($"LevelPage/Numbers/{attribute}/Label").RequireComponent<Text>().Value);
}
