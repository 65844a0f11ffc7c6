namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>The dialog of a hero's skill, over the hero's page.</summary>
public sealed class SkillInfoTests : WorldFixture
{
    [Fact]
    public void A_tip_about_the_page_leaves_as_a_skill_dialog_opens_over_it()
    {
        // The leader of the team has fewer stars than awakening asks.
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("UIHeroList/Card1");
        Game.Tap("UIHeroInfo/lockBtn");
        Game.Until("UITips/TipsPrefab");

        Game.Tap("LevelPage/Skill1");
        Game.Until("UISkillInfo");
        Game.Wait(0.3f);
        Assert.False(Game.Sees("UITips/TipsPrefab"));
    }
}
