using Lanternmarch.Client;
using Lanternmarch.Client.Tests;
using Lanternmarch.Server;
using proto.consts;
using proto.map;

namespace Lanternmarch.Dev.Tests.Bot;

/// <summary>The bot on the map meets what a player does there, such as a chest that the day no longer opens.</summary>
public sealed class BotMapTests : VeteranBotFixture
{
    [Fact]
    public void Once_the_days_chests_are_opened_the_bot_leaves_the_chests_shut_and_goes_on()
    {
        // The veteran has opened none of the Buried Temple's chests, but all of the day's; the client hears of it when the
        // team arrives there.
        Game.EnterWorld();
        Game.OnServer(player => player.State<WorldPoints>().ChestTimes = player.Const(consts.ChestRewardDailyTimes));
        Game.Tap("UIWorldMain/Travel");
        Game.Tap("@Chapter_AmberDunes");
        Game.Tap("@Region_BuriedTemple");
        Game.Until("UIWorldMain", 60);
        Game.Wait(3);
        var bot = NewBot();
        Game.AllowRefusals();

        bot.Play(60);

        var said = BotLog.ToString();
        Assert.False(said.Contains("chest 70", StringComparison.Ordinal), said);
        Assert.True(said.Contains("way to Frostveil", StringComparison.Ordinal), said);
    }
}
