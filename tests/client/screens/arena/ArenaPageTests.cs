/*
 * Measures the captions of three neighbouring buttons as laid out in a running game, once in
 * English and once in Chinese, because word lengths differ between the languages.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Screens.Arena;

/// <summary>The arena's page of rivals, as a player of either language reads it.</summary>
public sealed class ArenaPageTests
{
    private const float LeastGap = 8;

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void The_words_under_the_reports_rewards_and_shop_buttons_stand_apart(string language)
    {
        using var driver = Driver.Launch(new() { Account = AccountKind.Veteran, Language = language });
        driver.EnterWorld();
        driver.Tap("UIWorldMain/Challenge");
        driver.Tap("UIChallengeEntrance/Arena/Enter");
        driver.Until("UIPVPFightPage/ShopBtn/Label");

        // Takes the width the text itself wants, centred on its label, since the label's box may
        // be wider or narrower than the words. A word 60 wide centred at 100 spans 70 to 130.
        var words = new[] { "ReportBtn", "RewardBtn", "ShopBtn" }
            .Select(button => driver.Find($"UIPVPFightPage/{button}/Label"))
            .Select(label => (Area: Sight.AreaOf(label), label.GetComponent<Text>()!.PreferredWidth))
            .Select(word =>
                (
                    Left: word.Area.Center.X - word.PreferredWidth / 2,
                    Right: word.Area.Center.X + word.PreferredWidth / 2
                )
            )
            .ToList();
        // Compares each word with the one before it, so the buttons must be listed from left to
        // right. After a word ending at 130, the next may start at 138 but not at 137.
        for (var next = 1; next < words.Count; next++)
            Assert.True(
                words[next].Left - words[next - 1].Right >= LeastGap,
                $"{language}: words {next - 1} and {next} stand {words[next].Left - words[next - 1].Right:F0} apart"
            );
    }
}
