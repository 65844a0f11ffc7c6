using proto.level;

namespace Lanternmarch.Server;

/// <summary>
/// The arena: each player is offered rivals of about their strength, generated or real, and wins or loses score by
/// fighting them. A zone's ranking mixes its real players with generated ones, so that it is never empty.
/// </summary>
internal static partial class Arena
{
    public const int LevelType = (int)Levels.LevelType.PVP;
    private const int LevelId = 40001;
    private const int Zone = 1;
    private const int StartScore = 1000;
    private const int RivalCount = 5;
    private const int RealRivalsAtMost = 2;
    private const int RankingLength = 50;
    private const int ZoneStrangers = 30;
    private const int RecordsKept = 30;

    /// <summary>
    /// Fight milliseconds before an arena fight can be won, in either arena: the battle's clock ticks once a second, it
    /// looks for a winner only from the fourth tick, and the result is reported 1.2 seconds after that, 5.2 seconds of
    /// the fight's clock at the soonest. The arenas offer a player no faster speed, so that is 5.2 seconds after the
    /// start's reply, and 5 are asked.
    /// </summary>
    internal const int ShortestWinMilliseconds = 5000;

    /// <summary>The arenas' fights run at the battle's own pace: neither arena offers a player a faster speed.</summary>
    private const int PlayersFastestPace = 1;

    /// <summary>
    /// Rival strengths as shares of the player's, in the order in which they are kept when real players take seats:
    /// one weak enough to sweep, one stronger, the others about even and too strong to sweep.
    /// </summary>
    private static readonly float[] RivalStrengths = [SweepableShare, 1.25f, 0.9f, 1.05f, 0.95f];

    /// <summary>
    /// The weak rival's share: three quarters of the strongest rival that <see cref="ArenaRules.CanSweep"/> lets the
    /// player sweep, so that it stays sweepable, with room for the rounding of its power, whatever the margin.
    /// </summary>
    private const float SweepableShare = (float)(0.75 / ArenaRules.SweepMargin);

    [Handles(CallIds.rpc_arena_info)]
    private static ArenaInfo Info(Player player)
    {
        player.RequireOpen(Function.Challenge_PVP);
        var arena = Standing(player);
        if (arena.Rivals.Count == 0)
            PickRivals(player, arena);
        return Shown(player, arena);
    }

    [Handles(CallIds.rpc_arena_refresh_rival)]
    private static ArenaRefreshRivalRes Refresh(Player player)
    {
        player.RequireOpen(Function.Challenge_PVP);
        var arena = Standing(player);
        var free = player.Const(consts.ArenaDailyFreeRefreshTimes);
        Refuse.If(arena.RefreshTimes >= free + player.Const(consts.ArenaDailyPayRefreshTimes), err.TimesMaxLimit);
        if (arena.RefreshTimes >= free)
            player.Spend(ItemIds.Diamond, player.Const(consts.ArenaDailyRefreshPrice));
        arena.RefreshTimes++;
        PickRivals(player, arena);
        return new ArenaRefreshRivalRes { RefreshTimes = arena.RefreshTimes, Rivals = { Rivals(player, arena) } };
    }

    [Handles(CallIds.rpc_arena_start)]
    private static ArenaStartRes Start(Player player, ArenaStartReq request)
    {
        player.RequireOpen(Function.Challenge_PVP);
        var arena = Standing(player);
        var rival = Offered(arena, request.Rival);
        player.TakeAttempt(Rules(player), (StartType)request.StartType);
        arena.Fighting = rival.Id;
        arena.FightingSince = player.Now;
        arena.FightingSinceMilliseconds = player.NowMilliseconds;
        player.Did(TaskCondition.LevelPlayed, 1, LevelType);
        return new ArenaStartRes
        {
            LevelTypeInfo = player.LevelRecord(LevelType),
            RivalRoles = { TeamOf(player, rival) },
            Skills = { SkillsOf(player, rival) },
        };
    }

    [Handles(CallIds.rpc_arena_finish)]
    private static ArenaSettleRes Finish(Player player, ArenaSettleReq request)
    {
        var arena = Standing(player);
        Refuse.If(arena.Fighting == "", err.NotInLevel);
        var rival = arena.Seats.Find(seat => seat.Id == arena.Fighting).OrRefuse(err.NotInLevel);
        RequireTimeToWin(player, request.Win, arena.FightingSinceMilliseconds, arena.FightingSince);
        arena.Fighting = "";
        return Settle(player, arena, rival, request.Win);
    }

    [Handles(CallIds.rpc_arena_crush)]
    private static ArenaSettleRes Sweep(Player player, ArenaStartReq request)
    {
        player.RequireOpen(Function.Challenge_PVP);
        var arena = Standing(player);
        var rival = Offered(arena, request.Rival);
        Refuse.Unless(ArenaRules.CanSweep(player.FightingPower(), Shown(player, rival).Power), err.NotAllowed);
        player.TakeAttempt(Rules(player), (StartType)request.StartType);
        player.Did(TaskCondition.LevelPlayed, 1, LevelType);
        return Settle(player, arena, rival, true);
    }

    [Handles(CallIds.rpc_arena_rankings)]
    private static ArenaRankingsRes Rankings(Player player)
    {
        player.RequireOpen(Function.Challenge_PVP);
        var arena = Standing(player);
        var ranking = Ranking(player);
        var place = ranking.FindIndex(rank => rank.UserId == player.Id);
        return new ArenaRankingsRes
        {
            Rankings = { ranking.Take(RankingLength) },
            Info = place >= 0 ? ranking[place] : player.AsRival(arena.Score).AsRank(arena.Likes),
            Rank = place + 1,
        };
    }

    [Handles(CallIds.rpc_arena_records)]
    private static ArenaRecordList Records(Player player) => player.Sections.Get<ArenaRecordList>(nameof(Arena));

    [Handles(CallIds.rpc_arena_like)]
    private static ArenaLikeRes Like(Player player, string userId)
    {
        player.RequireOpen(Function.Challenge_PVP);
        var arena = Standing(player);
        Refuse.If(userId == player.Id || arena.LikeUsers.Contains(userId), err.NotAllowed);
        Refuse.If(arena.LikeUsers.Count >= player.Const(consts.ArenaLikeDailyMaxTimes), err.TimesMaxLimit);
        var ranked = Ranking(player).Find(rank => rank.UserId == userId).OrRefuse(err.UserNotExist);

        if (ZoneOf(player).Strangers.Find(seat => seat.Id == userId) is { } stranger)
            stranger.Likes++;
        else
            Standing(player.Call.FindPlayer(userId).OrRefuse(err.UserNotExist)).Likes++;
        arena.LikeUsers.Add(userId);
        player.Grant(
            new Bundle { { player.Const(consts.ArenaLikeRewardItemId), player.Const(consts.ArenaLikeRewardItemNum) } }
        );
        return new ArenaLikeRes
        {
            UserId = userId,
            Like = ranked.Like + 1,
            LikeUsers = { arena.LikeUsers },
        };
    }

    [Handles(CallIds.rpc_arena_query_userinfo)]
    private static ArenaQueryInfoRes Query(Player player, string userId)
    {
        if (!Strangers.IsStranger(userId))
            return player.Call.FindPlayer(userId).OrRefuse(err.UserNotExist).Profile();

        var arena = Standing(player);
        var seat = arena
            .Seats.Concat(arena.Met)
            .Concat(ZoneOf(player).Strangers)
            .Concat(PeakArena.Ladder(player).Strangers)
            .FirstOrDefault(seat => seat.Id == userId)
            .OrRefuse(err.UserNotExist);
        return ArenaPeople.Profile(seat.Stranger(player.Tables));
    }

    [Listens]
    private static void NewDay(Player player, DayChanged _)
    {
        var arena = player.State<ArenaStanding>();
        if (!arena.Ranked || arena.Season != ArenaSeason.Of(player.Now))
            return;
        var place = Ranking(player).FindIndex(rank => rank.UserId == player.Id) + 1;
        RankRewards.Pay(player, LevelType, RankRewards.Daily, place, MailTemplate.ArenaDaily);
    }

    /// <summary>The player's state, begun anew at each season, with the season's last place paid.</summary>
    internal static ArenaStanding Standing(Player player)
    {
        var arena = player.State<ArenaStanding>();
        var season = ArenaSeason.Of(player.Now);
        if (arena.Season == season)
            return arena;

        if (arena.Ranked && arena.Season > 0)
        {
            var place = FinalOf(player, arena.Season).Ids.IndexOf(player.Id) + 1;
            RankRewards.Pay(player, LevelType, RankRewards.Season, place, MailTemplate.ArenaSeason);
        }
        var likes = arena.LikeUsers;
        arena = new ArenaStanding
        {
            Season = season,
            LikeUsers = likes,
            RefreshTimes = arena.RefreshTimes,
        };
        player.Sections.Set(arena);
        return arena;
    }

    [Listens]
    private static void RenewDay(Player player, DayChanged _)
    {
        var arena = player.State<ArenaStanding>();
        arena.RefreshTimes = 0;
        arena.LikeUsers.Clear();
    }

    private static ArenaInfo Shown(Player player, ArenaStanding arena) =>
        new()
        {
            Season = arena.Season,
            GroupId = Zone,
            Score = arena.Score,
            RefreshTimes = arena.RefreshTimes,
            Rivals = { Rivals(player, arena) },
            SeasonEndTime = ArenaSeason.EndOf(arena.Season),
            LikeUsers = { arena.LikeUsers },
        };

    private static DRLevelType Rules(Player player) =>
        player.Tables.Find<DRLevelType>(LevelType).OrRefuse(err.ConfigError);

    private static ArenaSettleRes Settle(Player player, ArenaStanding arena, LadderSeat seat, bool win)
    {
        var rival = Shown(player, seat);
        var before = arena.Score;
        var change = ScoreChange(before, rival.Score, win);
        arena.Score = Math.Max(0, before + change);
        if (!arena.Ranked)
        {
            arena.Ranked = true;
            var entrants = player.World.Get<ArenaEntrants>($"{arena.Season}");
            if (!entrants.Ids.Contains(player.Id))
                entrants.Ids.Add(player.Id);
        }
        player
            .Sections.Get<ArenaRecordList>(nameof(Arena))
            .Keep(ArenaPeople.Record(rival, true, win, before, arena.Score, player.Now), RecordsKept);
        if (seat.IsStranger)
        {
            // The reports can show them again.
            arena.Met.Add(seat);
            if (arena.Met.Count > RecordsKept)
                arena.Met.RemoveAt(0);
        }

        if (!seat.IsStranger && player.Call.FindPlayer(seat.Id) is { } defender)
        {
            var defence = Standing(defender);
            var held = defence.Score;
            defence.Score = Math.Max(0, held - change / 2);
            defender
                .Sections.Get<ArenaRecordList>(nameof(Arena))
                .Keep(
                    ArenaPeople.Record(player.AsRival(before), false, !win, held, defence.Score, player.Now),
                    RecordsKept
                );
        }

        var level = player.Tables.Find<DRLevel>(LevelId).OrRefuse(err.ConfigError);
        var reward = new Bundle { win ? level.VictoryReward : level.LoseReward };
        player.Did(TaskCondition.ArenaFought, 1);
        if (win)
            player.Did(TaskCondition.ArenaWon, 1);
        player.Did(TaskCondition.ArenaScore, arena.Score);
        PickRivals(player, arena);
        return new ArenaSettleRes
        {
            Win = win,
            OldScore = before,
            NewScore = arena.Score,
            LevelTypeInfo = player.LevelRecord(LevelType),
            Rewards = { player.Grant(reward, announce: false).ToWire() },
            Rivals = { Rivals(player, arena) },
        };
    }

    /// <summary>
    /// A fight may be given up at any moment, but not won before the battle can end it. A fight whose start was kept
    /// only in seconds, before starts were kept finely, is taken to have begun at the first moment of its second.
    /// </summary>
    internal static void RequireTimeToWin(Player player, bool win, long sinceMilliseconds, long sinceSeconds) =>
        Refuse.If(
            win
                && FightPace.MostMillisecondsSince(
                    player,
                    sinceMilliseconds > 0 ? sinceMilliseconds : sinceSeconds * 1000,
                    PlayersFastestPace
                ) < ShortestWinMilliseconds,
            err.LevelPassError,
            "A win sooner than the fight could end"
        );

    /// <summary>A win over a higher score is worth more, a loss to a lower one costs more.</summary>
    private static int ScoreChange(int own, int rival, bool win)
    {
        var edge = Math.Clamp((rival - own) / 20, -10, 10);
        return win ? 20 + edge : -(10 - edge / 2);
    }
}

/// <summary>A player's arena season.</summary>
internal sealed class ArenaStanding
{
    public int Season { get; set; }
    public int Score { get; set; } = 1000;
    public bool Ranked { get; set; }
    public int RefreshTimes { get; set; }
    public int Likes { get; set; }
    public List<string> LikeUsers { get; set; } = [];
    public List<string> Rivals { get; set; } = [];

    /// <summary>The offered rivals, and the one being fought.</summary>
    public List<LadderSeat> Seats { get; set; } = [];
    public string Fighting { get; set; } = "";
    public long FightingSince { get; set; }
    public long FightingSinceMilliseconds { get; set; }

    /// <summary>Generated rivals fought lately.</summary>
    public List<LadderSeat> Met { get; set; } = [];
}
