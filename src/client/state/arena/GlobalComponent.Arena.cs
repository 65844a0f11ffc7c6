/*
 * Keeps the ladder's state and carries a fight in either arena from its start to its result.
 * StartArenaFight handles the start replies of both arenas and has MeetRival store the rival's
 * heroes and skills. At the end ArenaResult marks the fight and hands ArenaPVPResult to the
 * scheduler, which sends the outcome and shows the rewards from the reply. Settle replies are
 * stored by StoreArenaSettle, to which StoreArenaScore adds what only the ladder has.
 */
using proto.level;
using static Lanternmarch.Client.Const.ServerEnum;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace ClientFramework;

// The arena's ladder, and the end of a fight in either arena.
public partial class GlobalComponent
{
    /// <summary>
    /// Null at first. RpcArenaInfo replaces it whole; the handlers that write only some of its
    /// fields create an empty one if it is missing.
    /// </summary>
    public ArenaInfo? arenaInfo { get; set; }

    /// <summary>The rival of the fight being started or played, with their heroes and skills.</summary>
    public ArenaRival? arenaRival { get; set; }
    public List<ArenaRole> ArenaRivalRoles { get; } = [];
    public List<proto.level.Skill> PVPTargetSkills { get; } = [];
    public ArenaRankingsRes? ArenaRankings { get; set; }
    /// <summary>
    /// Cleared by MeetRival when a rival is met, so it stays null until that fight is settled.
    /// </summary>
    public ArenaSettleRes? arenaSettle { get; set; }

    /// <summary>The victory screen shows a win without a battle, so there is no scene to leave.</summary>
    public bool Crushing { get; set; }

    public Task RpcArenaInfo(Action? _callBack = null) =>
        Fetch("rpc_arena_info", "", ArenaInfo.Parser, reply => arenaInfo = reply, _callBack);

    public Task RpcArenaStart(string _id, LevelStartType _type, Action? _callBack = null) =>
        StartArenaFight(
            "rpc_arena_start",
            new ArenaStartReq { Rival = _id, StartType = (int)_type },
            BattleReturnPage.Challenge_PVP,
            _callBack
        );

    /// <summary>Null after a failure, which has opened the error box.</summary>
    public Task<ArenaSettleRes?> RpcArenaFinish(bool _win) =>
        Settle("rpc_arena_finish", new ArenaSettleReq { Win = _win }, ArenaSettleRes.Parser, StoreArenaScore);

    /// <summary>
    /// The server answers with a settle reply straight away, so this stores the score as
    /// RpcArenaFinish does and goes to the victory screen without MeetRival or a battle.
    /// </summary>
    public Task RpcArenaCrush(string _id, LevelStartType _type, Action? _callBack = null) =>
        Fetch(
            "rpc_arena_crush",
            new ArenaStartReq { Rival = _id, StartType = (int)_type },
            ArenaSettleRes.Parser,
            reply =>
            {
                StoreArenaScore(reply);
                // The level row and the Crushing flag are set before the screen opens, so that it
                // finds them in place.
                battleData.CurLevelTable = Utils.Game.GetArenaLevel();
                Crushing = true;
                Utils.UI.OpenUI(Const.Path.PrefabUI.UIChallengeVictory);
            },
            _callBack
        );

    public Task RpcArenaRefreshRival(Action? _callBack = null) =>
        Fetch(
            "rpc_arena_refresh_rival",
            "",
            ArenaRefreshRivalRes.Parser,
            reply =>
            {
                // Rivals can be refreshed before an info reply has come. The other fields of the
                // empty object, such as the score, then keep their defaults until RpcArenaInfo
                // replaces it.
                arenaInfo ??= new ArenaInfo();
                arenaInfo.RefreshTimes = reply.RefreshTimes;
                Replace(arenaInfo.Rivals, reply.Rivals);
            },
            _callBack
        );

    /// <summary>
    /// The callback is given the ArenaRankings property, not the reply itself, so it depends on the
    /// storing step having run first.
    /// </summary>
    public Task RpcArenaRankings(Action<ArenaRankingsRes>? _callBack = null) =>
        Fetch(
            "rpc_arena_rankings",
            "",
            ArenaRankingsRes.Parser,
            reply => ArenaRankings = reply,
            () => _callBack?.Invoke(ArenaRankings!)
        );

    public Task RpcArenaRecords(Action<ArenaRecordList>? _callBack) =>
        Ask("rpc_arena_records", "", ArenaRecordList.Parser, _callBack);

    public Task RpcArenaLike(string _id, Action? _callBack = null) =>
        Claim(
            "rpc_arena_like",
            _id,
            ArenaLikeRes.Parser,
            reply =>
            {
                // Without loaded rankings the loop runs over an empty list, and only the list of
                // liked users below is updated.
                foreach (var rank in ArenaRankings?.Rankings.Where(rank => rank.UserId == reply.UserId) ?? [])
                    rank.Like = reply.Like;
                Replace((arenaInfo ??= new ArenaInfo()).LikeUsers, reply.LikeUsers);
            },
            _callBack
        );

    public Task RpcArenaQueryUserInfo(string _id, Action<ArenaQueryInfoRes>? _callBack) =>
        Ask("rpc_arena_query_userinfo", _id, ArenaQueryInfoRes.Parser, _callBack);

    /// <summary>Opens a rival's profile.</summary>
    public void QueryUserInfo(string _userId) =>
        RpcArenaQueryUserInfo(
                _userId,
                reply =>
                    Utils.UI.OpenUI(
                        Const.Path.PrefabUI.UIRivalPlayerInfo,
                        new Utils.UIParameter.UIRivalPlayerInfo { QueryData = reply }
                    )
            )
            .Forget();

    public void ArenaResult(bool _pass, int _fightTime, LevelType _type)
    {
        // Marked at once, outside the scheduled step, so the mark does not wait for the settle
        // call or its reply.
        MarkFightEnded(_pass);
        ClientEntry.Scheduler.SchedulerTrigger(dailyProcessResultUI, this, _ => ArenaPVPResult(_pass, _type).Forget());
    }

    /// <summary>
    /// Takes one of three ways. A type other than PVP or Peak is logged and shows nothing; a peak
    /// test fight shows its result with no rewards and sends nothing; any other fight is settled
    /// with the server first. If that settling gives null, no result is shown.
    /// </summary>
    public async Task ArenaPVPResult(bool _pass, LevelType _type)
    {
        if (_type is not (LevelType.PVP or LevelType.Peak))
            Utils.Debugger.LogErrorFormat("Type Error {0}", _type);
        else if (_type == LevelType.Peak && Utils.Game.PeakTestFight)
            ShowResult(_pass, new Dictionary<string, int>());
        else if (await (_type == LevelType.Peak ? RpcPeakArenaFinish(_pass) : RpcArenaFinish(_pass)) is { } reply)
            ShowResult(_pass, reply.Rewards);
    }

    /// <summary>
    /// The return page also decides the kind of level: Peak gives LevelType.Peak, and any other
    /// page, such as Challenge_PVP, gives LevelType.PVP. A new arena would need its own case here.
    /// </summary>
    private Task StartArenaFight(string id, object request, BattleReturnPage returnTo, Action? callback) =>
        Fetch(
            id,
            request,
            ArenaStartRes.Parser,
            reply =>
            {
                UpdateLevelTypeData(reply.LevelTypeInfo);
                MeetRival(reply.RivalRoles, reply.Skills, returnTo);
                var kind = returnTo == BattleReturnPage.Peak ? LevelType.Peak : LevelType.PVP;
                // The first level row of the kind stands for the fight. With no such row the fight
                // is not marked as started.
                if (Utils.Table.Rows<DRLevel>().FirstOrDefault(level => level.Type == (int)kind) is { } level)
                    MarkFightStarted(level.Id, "");
            },
            callback
        );

    private void MeetRival(
        IEnumerable<ArenaRole> roles,
        IEnumerable<proto.level.Skill> skills,
        BattleReturnPage returnTo
    )
    {
        // Drops the last fight's settlement, which could otherwise be read as the result of this
        // one.
        arenaSettle = null;
        Replace(ArenaRivalRoles, roles);
        Replace(PVPTargetSkills, skills);
        Utils.Game.ReturnPage = returnTo;
    }

    /// <summary>
    /// All that the peak arena needs from a settlement. It leaves arenaInfo alone, since that
    /// belongs to the ladder.
    /// </summary>
    private void StoreArenaSettle(ArenaSettleRes reply)
    {
        arenaSettle = reply;
        UpdateLevelTypeData(reply.LevelTypeInfo);
        Replace(levelSettleReward, reply.Rewards);
    }

    private void StoreArenaScore(ArenaSettleRes reply)
    {
        StoreArenaSettle(reply);
        arenaInfo ??= new ArenaInfo();
        arenaInfo.Score = reply.NewScore;
        // A settle reply brings the new rivals along with the score, so the ladder needs no
        // separate refresh after a fight.
        Replace(arenaInfo.Rivals, reply.Rivals);
    }
}
