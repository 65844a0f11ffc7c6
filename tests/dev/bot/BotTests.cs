/*
 * Launches a game on a new account with the tutorial on, lets the bot play it, and judges the run
 * by the client's own tutorial state and the milestones the bot noted.
 */
using ClientFramework;

namespace Lanternmarch.Dev.Tests.Bot;

using Bot = Lanternmarch.Dev.Bot;
using Driver = Lanternmarch.Dev.Driver;

/// <summary>The bot measures the economy only if it plays what a new player meets first: the tutorial.</summary>
public sealed class BotTests : IDisposable
{
    private const int GearChainEnd = 134;

    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.New, Tutorial = true });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_account_follows_the_tutorial_through_the_road_the_city_the_recruits_and_the_gear()
    {
        _game.EnterWorld();
        var bot = new Bot(_game, TextWriter.Null);

        bot.Play(9 * 60);

        Assert.True(
            ClientEntry.Global.GuideComplete(GearChainEnd),
            $"The tutorial stopped before its gear: {string.Join(", ", ClientEntry.Global.guideData.guideIds)}"
        );
        Assert.Contains(bot.Milestones, milestone => milestone.What == "entered SceneMain");
        Assert.Contains(bot.Milestones, milestone => milestone.What == "reached level 4: Recruit");
        // The milestone's text runs on after the level, so it is matched by its prefix, which
        // levels 30 to 39 would match too; a count of one shows the level noted once.
        Assert.Equal(1, bot.Milestones.Count(milestone => milestone.What.StartsWith("reached level 3")));
    }
}
