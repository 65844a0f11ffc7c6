using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Messages;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.State.Guild;

/// <summary>
/// The guild boss fight that the save file holds from a game cut short is reported at the next login, once and only for
/// its own account; a lost connection keeps it for the login after.
/// </summary>
public sealed class GuildBossCutShortTests : IDisposable
{
    private const long Damage = 5_000;

    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public void Dispose() => _game.Dispose();

    private static GlobalComponent Global => ClientEntry.Global;

    [Theory]
    [InlineData("own", Damage, false)]
    [InlineData("another account's", 0L, false)]
    [InlineData("lost connection", 0L, true)]
    [InlineData("reported already", 0L, false)]
    public void A_kept_fight_is_reported_for_its_own_account_and_kept_through_a_lost_connection(
        string snapshot,
        long counted,
        bool kept
    )
    {
        _game.EnterWorld();
        GuildSteps.Found(_game);
        var user = Global.User!.Id;
        _game.Server.Game.Answer(user, CallIds.rpc_guild_boss_challenge_start, "{}");
        if (snapshot == "reported already")
            _game.Server.Game.Answer(user, CallIds.rpc_guild_boss_challenge_finish, "{}");
        var level = Utils.Table.Rows<DRLevel>().First(row => row.Type == (int)Const.TableDefine.Level.LevelType.Guild);
        Global.BeginGuildBossFight(level.Id);
        Global.SaveGuildBossDmg(Damage);
        if (snapshot == "another account's")
            Global.saveData.accountID = "someone-else";
        if (snapshot == "lost connection")
        {
            // The guild screen's own calls still on their way when the connection drops fail with it.
            _game.AllowErrors("Failed to receive data");
            _game.Server.DropConnections();
        }

        Finish(GlobalComponent.Unprompted(() => Global.ReportCutShortGuildBossFight()));

        Assert.Equal((kept, kept ? Damage : 0), (Global.fightData.LevelID == level.Id, Global.GuildBossDmg));
        _game.Until(ClientEntry.initController.SockectIsConnect, "the socket");
        Finish(Global.RpcGuildBossInfo());
        Assert.Equal(counted, Global.guildBossInfo!.Damage);
    }

    private void Finish(Task task)
    {
        _game.Until(() => task.IsCompleted, "an answer");
        task.GetAwaiter().GetResult();
    }
}
