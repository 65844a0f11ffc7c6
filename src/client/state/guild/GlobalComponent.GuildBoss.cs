/*
 * Holds the guild boss's record, takes a boss fight from its start through the damage report to
 * the result screen, claims the boss's rewards and asks for rankings. RpcGuildBossInfo fills
 * guildBossInfo; starts and claims then amend it in place instead of fetching it again.
 * RpcGuildBossChallengeFinish reads the damage from the running battle and, if the report fails,
 * hands it to KeepUnsettledGuildBossFight, which saves it for the next login.
 */
using Google.Protobuf.Collections;
using proto.guild;
using proto.rankings;

namespace ClientFramework;

// The guild's boss, and the rankings.
public partial class GlobalComponent
{
    public GuildBossInfoRes? guildBossInfo { get; private set; }
    public GuildBossInfoRes? GuildBossInfoData => guildBossInfo;
    public int GuildBossFightCount => guildBossInfo?.Times ?? 0;

    /// <summary>
    /// Two lookups: the record's BossId picks a DRGuildBoss row, and that row's own BossId picks
    /// the enemy. Null if the record or either row is missing.
    /// </summary>
    public DREnemy? GuildEnemyBossTable =>
        guildBossInfo is not null && Utils.Table.Load<DRGuildBoss>(guildBossInfo.BossId) is { } boss
            ? Utils.Table.Load<DREnemy>(boss.BossId)
            : null;

    public Task RpcGuildBossInfo(Action<GuildBossInfoRes>? _callBack = null) =>
        Ask(
            "rpc_guild_boss_info",
            "",
            GuildBossInfoRes.Parser,
            reply =>
            {
                guildBossInfo = reply;
                UpdateBadges(RedDotType.Guild);
                _callBack?.Invoke(reply);
            }
        );

    /// <param name="_sweep">Settles the fight at once, and shows its rewards in the reward pop-up.</param>
    public Task<bool> RpcGuildBossChallengeStart(bool _sweep, Action<GuildBossStartRes>? _callBack = null)
    {
        // A function and not a started task, so that ShowingRewards can send the request itself.
        Task<bool> Start() =>
            Request(
                "rpc_guild_boss_challenge_start",
                new GuildBossStartReq { Sweep = _sweep }.ToString(),
                text =>
                {
                    // Counted as soon as the server accepts the start, without a new fetch: 2
                    // becomes 3. An empty reply still counts but does not run the callback.
                    guildBossInfo?.Times += 1;
                    if (text.Length > 0)
                        _callBack?.Invoke(GuildBossStartRes.Parser.ParseJson(text));
                }
            );

        return _sweep ? ShowingRewards(Start) : Start();
    }

    /// <summary>Null after a failure, which has opened the error box.</summary>
    public async Task<GuildBossFinishRes?> RpcGuildBossChallengeFinish()
    {
        // Read once, so that the panel, the report and the saved snapshot all carry the same
        // number. Without a battle it is 0.
        var damage = Battle.Instance == null ? 0 : (long)Battle.Instance.BattleTotalDamage;
        if (UIBattle.UI?.curBattleType is UIBattle_Guild panel)
            panel.UpdateDamage((ulong)damage);
        var reply = await Settle(
            "rpc_guild_boss_challenge_finish",
            new GuildBossFinishReq { Damage = damage },
            GuildBossFinishRes.Parser,
            _ => ChannelLogic.SetUserProperties(EMUserProperties.tmp_GuildBossKill, "1", ShuShuSetType.user_add)
        );
        if (reply is null)
            KeepUnsettledGuildBossFight(damage);
        return reply;
    }

    /// <summary>
    /// Only the damage counts, so a boss fight always ends on the victory screen; after a refused report it shows no
    /// rewards, so that the player can still leave the fight, unless the player has left it already.
    /// </summary>
    public async Task GuildBossResult()
    {
        var reply = await RpcGuildBossChallengeFinish();
        if (reply is null && _settlementGivenUp)
            return;
        // After a failed report the rewards are an empty map, not null.
        ShowResult(victory: true, reply?.Rewards ?? new MapField<string, int>());
    }

    public Task RpcGuildBossDamageReward(int _id, Action? _callBack = null) =>
        ClaimBossReward("rpc_guild_boss_damage_reward", _id, boss => boss.DamageRewards, _callBack);

    public Task RpcGuildBossTotalDamageReward(int _id, Action? _callBack = null) =>
        ClaimBossReward("rpc_guild_boss_total_damage_reward", _id, boss => boss.TotalDamageRewards, _callBack);

    public Task RpcGuildBossDamageRecord(Action<GuildBossDamageRecordRes>? _callBack) =>
        Ask("rpc_guild_boss_damage_record", "", GuildBossDamageRecordRes.Parser, _callBack);

    /// <summary>
    /// The owner falls back to an empty text because a protobuf string field throws when set to
    /// null.
    /// </summary>
    public Task RpcRankingInfo(RankingsType _type, Action<RankingsInfoRes>? _callBack) =>
        Ask(
            "rpc_rankings_info",
            new RankingsInfoReq { Type = _type, OwnerId = User?.Id ?? "" },
            RankingsInfoRes.Parser,
            _callBack
        );

    /// <summary>
    /// The selector has to return the record's own list, not a copy, because the claimed id is
    /// added to it.
    /// </summary>
    private Task ClaimBossReward(string call, int id, Func<GuildBossInfoRes, IList<int>> claimed, Action? callback)
    {
        return ShowingRewards(() =>
            Request(
                call,
                id.ToString(),
                _ =>
                {
                    // An id already listed is not added twice: with 1 and 2 claimed, claiming 2
                    // changes nothing and 3 is appended. The badges come after, so they see the
                    // claim; without a record they and the callback still run.
                    if (guildBossInfo is not null && !claimed(guildBossInfo).Contains(id))
                        claimed(guildBossInfo).Add(id);
                    UpdateBadges(RedDotType.Guild);
                    callback?.Invoke();
                }
            )
        );
    }
}
