/*
 * Compares the label on an entry button with the title of the page behind it, in English and
 * Chinese. The main test walks the Entries table in a single game, returning to the main screen
 * after each page, and the other compares a welfare tab with its heading.
 */
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests.Screens.World;

/// <summary>A button of the main screen names the page it opens, in the words of that page's own title.</summary>
public sealed class EntryNamesTests
{
    /// <summary>
    /// Path lists the taps in order, split at '|': the last is the button whose label is compared,
    /// and any before it are tapped to reach it. Button only names the entry in the failure
    /// message.
    /// </summary>
    private static readonly (string Path, string Opens, string Button)[] Entries =
    [
        ("UIWorldMain/Challenge", "UIChallengeEntrance", "Challenge"),
        ("UIWorldMain/StarCall", "UIActivityList", "StarCall"),
        ("UIWorldMain/HeroEvent", "UINewActivity", "HeroEvent"),
        ("UIWorldMain/Growth|UIWorldMain/Society", "UIAdventureSociety", "Society"),
    ];

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void Each_button_reads_as_the_title_of_the_page_it_opens(string language)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Language = language });
        game.EnterWorld();

        // Mismatches are gathered, so one run reports every misnamed button.
        var misnamed = new List<string>();
        foreach (var (path, opens, button) in Entries)
        {
            var taps = path.Split('|');
            foreach (var tap in taps[..^1])
                game.Tap(tap);
            // Read before the tap, while the button is still on show.
            var label = game.TextOf(taps[^1]);
            game.Tap(taps[^1]);
            game.Until($"{opens}/Header/Title");
            var title = game.TextOf($"{opens}/Header/Title");
            // A page with tabs heads its title with the tab shown: "Society · Hero Trial".
            if (title.Split('·')[0].Trim() != label)
                misnamed.Add($"{button} \"{label}\" opens \"{title}\"");
            game.Back();
            // The next entry starts from the main screen, so this page must be gone first.
            game.UntilGone(opens);
        }
        Assert.Empty(misnamed);
    }

    [Fact]
    public void The_letters_tab_of_the_welfare_page_is_named_as_its_heading()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Language = "zh" });
        game.EnterWorld();
        game.Tap("UIWorldMain/Welfare");
        game.Tap("UIWelfare/SignItem");
        game.Until("UIWelfare/DrawGift");

        // The heading may hold more words than the tab, so containing its name is enough.
        Assert.Contains(game.TextOf("UIWelfare/SignItem"), game.TextOf("UIWelfare/DrawGift"));
    }
}
