namespace Lanternmarch.Client.Tests.Ui.Controls;

/// <summary>
/// The pages and dialogs whose tabs are toggles of their own, rather than the kit's bar, name the tab shown in their
/// title: beside their name, alone where a tab bears or holds it, and as the screen captions the tab after opening.
/// </summary>
public sealed class TabHeadingTests : WorldFixture
{
    [Theory]
    [InlineData("UIWorldMain/City UIWorldMain/Market UIShop/Tabs/1", "UIShop/Header/Title", "Market · Supply")]
    [InlineData(
        "UIWorldMain/Growth UIWorldMain/Rank UIAdventureLevel/Pages/2",
        "UIAdventureLevel/Header/Title",
        "Hero Records"
    )]
    [InlineData(
        "UIWorldMain/Growth UIWorldMain/Rank UIAdventureLevel/Pages/2 UIAdventureLevel/Pages/1",
        "UIAdventureLevel/Header/Title",
        "Adventurer Rank"
    )]
    [InlineData("UIWorldMain/Growth UIWorldMain/SevenDays", "UISevenDayChallenge/Header/Title", "Seven Days · Day 1")]
    [InlineData("UIWorldMain/Portrait UIPlayerInfo/Tabs/2", "UIPlayerInfo/Window/Ribbon/Title", "Profile · Frames")]
    [InlineData(
        "UIWorldMain/Streak UIContinueRecharge/Grades/2",
        "UIContinueRecharge/Window/Ribbon/Title",
        "Grand Streak"
    )]
    public void The_title_names_the_tab_shown(string taps, string heading, string title)
    {
        foreach (var target in taps.Split(' '))
            Game.Tap(target);

        Game.UntilText(heading, title);
        Assert.Equal(title, Game.TextOf(heading));
    }
}
