namespace Lanternmarch.Client.Tests.Ui.Controls;

/// <summary>
/// The pages whose tabs are toggles of their own, rather than the kit's bar, name the tab shown in their title: beside
/// the page's name, alone where a tab bears it, and as the screen captions the tab after opening.
/// </summary>
public sealed class TabHeadingTests : WorldFixture
{
    [Theory]
    [InlineData("UIWorldMain/City UIWorldMain/Market UIShop/Tabs/1", "UIShop", "Market · Supply")]
    [InlineData("UIWorldMain/Growth UIWorldMain/Rank UIAdventureLevel/Pages/2", "UIAdventureLevel", "Hero Records")]
    [InlineData(
        "UIWorldMain/Growth UIWorldMain/Rank UIAdventureLevel/Pages/2 UIAdventureLevel/Pages/1",
        "UIAdventureLevel",
        "Adventurer Rank"
    )]
    [InlineData("UIWorldMain/Growth UIWorldMain/SevenDays", "UISevenDayChallenge", "Seven Days · Day 1")]
    public void The_title_names_the_tab_shown(string taps, string page, string title)
    {
        foreach (var target in taps.Split(' '))
            Game.Tap(target);

        Game.UntilText($"{page}/Header/Title", title);
    }
}
