using Lanternmarch.Client;
using Lanternmarch.Client.Tests;
using Lanternmarch.Server;
using proto.consts;
using proto.map;

namespace Lanternmarch.Dev.Tests.Bot;

using Bot = Lanternmarch.Dev.Bot;
using Driver = Lanternmarch.Dev.Driver;

/// <summary>The bot on the map meets what a player does there, such as a chest that the day no longer opens.</summary>
public sealed class BotMapTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });
    private readonly StringWriter _log = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Once_the_days_chests_are_opened_the_bot_leaves_the_chests_shut_and_goes_on()
    {
        // The veteran has opened none of the Buried Temple's chests, but all of the day's; the client hears of it when the
        // team arrives there.
        _game.EnterWorld();
        _game.OnServer(player => player.State<WorldPoints>().ChestTimes = player.Const(consts.ChestRewardDailyTimes));
        _game.Tap("UIWorldMain/Travel");
        _game.Tap("@Chapter_AmberDunes");
        _game.Tap("@Region_BuriedTemple");
        _game.Until("UIWorldMain", 60);
        _game.Wait(3);
        var bot = new Bot(_game, _log) { Verbose = true };
        _game.AllowRefusals();

        bot.Play(60);

        var said = _log.ToString();
        Assert.False(said.Contains("chest 70", StringComparison.Ordinal), said);
        Assert.True(said.Contains("way to Frostveil", StringComparison.Ordinal), said);
    }
}
