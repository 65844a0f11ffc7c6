/*
 * Offers the calls that start arena, guild and level fights, and holds the current rival and guild
 * boss data. The Rpc methods return tasks that are already complete and do not invoke their
 * callbacks, so an await on one continues at once.
 */
using proto.guild;
using proto.level;
using static Lanternmarch.Client.Const.ServerEnum;

namespace ClientFramework;

// TODO: build with the levels, arenas and guilds.
public partial class GlobalComponent
{
    public ArenaRival? arenaRival { get; set; }

    /// <summary>
    /// Null until a caller assigns it; RpcGuildBossInfo does not fill it.
    /// </summary>
    public GuildBossInfoRes? guildBossInfo { get; set; }

    public Task RpcLevelStart(int levelId, LevelStartType start, Action? callback) => Task.CompletedTask;

    public Task RpcArenaStart(string userId, LevelStartType start, Action? callback) => Task.CompletedTask;

    public Task RpcPeakArenaStart(string userId, int index, LevelStartType start, Action? callback) =>
        Task.CompletedTask;

    public Task RpcPeakArenaPractise(string userId, Action? callback) => Task.CompletedTask;

    public Task RpcGuildInfo(Action<bool>? callback, bool fetchBoss, bool updateBadges) => Task.CompletedTask;

    public Task RpcGuildBossInfo(Action<GuildBossInfoRes>? callback) => Task.CompletedTask;

    /// <summary>
    /// The result is false, so a caller that tests it takes the path for a challenge that did not
    /// start.
    /// </summary>
    public Task<bool> RpcGuildBossChallengeStart(bool sweep, Action? callback) => Task.FromResult(false);

    public Task RpcPatrolInfo(Action? callback = null) => Task.CompletedTask;

    public void PlayRollingNoticeOver() { }
}
