using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Messages;

namespace Lanternmarch.Client.Tests.Screens.Guild;

/// <summary>The guild boss screen after a sweep shows what the sweep added, without being opened again.</summary>
public sealed class GuildBossScreenTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_sweep_shows_the_guild_damage_that_it_added()
    {
        _game.EnterWorld();
        GuildSteps.Found(_game);
        var user = ClientEntry.Global.User!.Id;
        // The week's fight that a sweep repeats.
        _game.Server.Game.Answer(user, CallIds.rpc_guild_boss_challenge_start, "{}");
        _game.Server.Game.Answer(user, CallIds.rpc_guild_boss_challenge_finish, "{\"damage\":\"5000\"}");
        _game.Tap("UIGuild/Boss/Go");
        _game.UntilText("UIGuildBoss/Score/Bar/Label", "5000");

        _game.Tap("UIGuildBoss/Sweep");

        _game.UntilText("UIGuildBoss/Score/Bar/Label", "10000");
        Assert.Equal(10_000, ClientEntry.Global.guildBossInfo!.GuildDamage);
    }
}
