using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine.UI;
using Lanternmarch.Messages;

namespace Lanternmarch.Client.Tests.Screens.Guild;

using Battle = Lanternmarch.Client.Battle;

/// <summary>
/// The guild boss screen after a sweep shows what the sweep added, without being opened again; a fight's panel shows at
/// its end the damage that its result shows.
/// </summary>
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

    [Fact]
    public void The_fights_panel_shows_at_its_end_the_damage_that_its_result_shows()
    {
        _game.EnterWorld();
        GuildSteps.Found(_game);
        _game.Tap("UIGuild/Boss/Go");
        _game.Tap("UIGuildBoss/Fight");
        _game.Until(() => Battle.Instance is { BattleTotalDamage: > 0 }, "hits");
        // The fight's time runs out at the panel's next second, and the team's blows land on until the result.
        ((UIBattle_Guild)UIBattle.UI!.curBattleType!).guildBossTime = 1;

        _game.Until("UIChallengeVictory/Damage/guildBossDmgLabel", 30);
        var result = _game.Find("UIChallengeVictory/Damage/guildBossDmgLabel").GetComponent<Text>()!.Value;
        Assert.NotEqual("", result);
        _game.Expect("UIBattle/Guild/Board/DmgBar/DmgValue", result);
    }
}
