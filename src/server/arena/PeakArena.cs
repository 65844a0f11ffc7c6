/*
 * Runs a ladder shared by the whole world, held as a list of ids in which the index is the place.
 * Every call gets it through Ladder, which builds a new one when the season has moved on, and Info
 * is where a ranked player is seated. Start checks the rival and notes the fight in the player's
 * PeakFight; Finish needs that note, clears it and may swap the two ids. Places count from 0
 * inside the ladder and from 1 in records, scores and rewards.
 */
using proto.level;

namespace Lanternmarch.Server;

/// <summary>
/// The peak arena: a ladder of numbered places, counted from 0, filled with generated players when a season begins. A
/// player ranked in the arena takes the lowest place a generated player holds, and climbs by beating those a little
/// above; those below can be fought for practice.
/// </summary>
internal static class PeakArena
{
    public const int LevelType = (int)Levels.LevelType.Peak;
    private const int LevelId = 40002;
    private const int RecordsKept = 30;
    private const int WindowAtMost = 200;

    [Handles(CallIds.rpc_peak_arena_info)]
    private static PeakArenaInfo Info(Player player)
    {
        player.RequireOpen(Function.Challenge_TODO6);
        var ladder = Ladder(player);
        var place = ladder.Places.IndexOf(player.Id);
        // IndexOf gives -1 for a player without a place, and only one ranked in the other arena is
        // then seated.
        if (place < 0 && Arena.Standing(player).Ranked)
        {
            // Searching from the end finds the generated player furthest down. If none is left,
            // place stays -1 and the player goes unseated.
            place = ladder.Places.FindLastIndex(Strangers.IsStranger);
            if (place >= 0)
                ladder.Places[place] = player.Id;
        }
        return new PeakArenaInfo
        {
            Index = place,
            BeginTime = ArenaSeason.StartOf(ladder.Season),
            EndTime = ArenaSeason.EndOf(ladder.Season),
        };
    }

    /// <summary>The rivals are listed by place from 0, so the places before the window are empty.</summary>
    [Handles(CallIds.rpc_peak_arena_rivals)]
    private static PeakArenaRivalsRes Rivals(Player player, PeakArenaRivalsReq request)
    {
        player.RequireOpen(Function.Challenge_TODO6);
        var ladder = Ladder(player);
        // The end is cut to the last place: asking for 90 to 500 on a ladder of 100 gives 90 to
        // 99.
        var (begin, end) = (request.BeginIndex, Math.Min(request.EndIndex, ladder.Places.Count - 1));
        // Both ends count, so 0 to 199 passes as 200 places and 0 to 200 is refused. A begin past
        // the cut end is refused too.
        Refuse.Unless(begin >= 0 && begin <= end && end - begin < WindowAtMost, err.BadInput);
        var reply = new PeakArenaRivalsRes { BeginIndex = begin, EndIndex = end };
        // Starts from 0, not from begin, so that an entry's index is its place: a window of 50 to
        // 59 sends 60 entries, the first 50 blank.
        for (var place = 0; place <= end; place++)
            reply.Rivals.Add(place < begin ? new ArenaRival() : Shown(player, ladder, place));
        return reply;
    }

    [Handles(CallIds.rpc_peak_arena_start)]
    private static ArenaStartRes Start(Player player, PeakArenaStartReq request)
    {
        player.RequireOpen(Function.Challenge_TODO6);
        var ladder = Ladder(player);
        var own = ladder.Places.IndexOf(player.Id);
        Refuse.If(own < 0, err.PeakArenaSelfMismatch);
        var target = request.RivalIndex;
        Refuse.Unless(target >= 0 && target < ladder.Places.Count, err.BadInput);
        // The ladder may have moved since the player saw it, so the id must still match the place.
        Refuse.Unless(ladder.Places[target] == request.RivalId, err.PeakArenaTargetMismatch);
        var reach = player.Const(consts.PeakArenaChallengeRankLimit);
        // A smaller index is a better place. From place 20 with a reach of 5, the places 15 to 19
        // can be challenged.
        Refuse.Unless(target < own && own - target <= reach, err.PeakArenaTargetNotSelectable);
        // Comes after the checks above, so a refused choice of rival uses up no attempt.
        player.TakeAttempt(
            player.Tables.Find<DRLevelType>(LevelType).OrRefuse(err.ConfigError),
            (StartType)request.StartType
        );
        // Finish trusts these values rather than its request. A second start overwrites a fight
        // that was not finished.
        player.State<PeakFight>().Set(request.RivalId, target, own, player);
        player.Did(TaskCondition.LevelPlayed, 1, LevelType);
        return new ArenaStartRes
        {
            LevelTypeInfo = player.LevelRecord(LevelType),
            RivalRoles = { TeamAt(player, ladder, target) },
            Skills = { SkillsAt(player, ladder, target) },
        };
    }

    [Handles(CallIds.rpc_peak_arena_practise)]
    private static PeakArenaPractiseRes Practise(Player player, string rivalId)
    {
        player.RequireOpen(Function.Challenge_TODO6);
        var ladder = Ladder(player);
        var own = ladder.Places.IndexOf(player.Id);
        var target = ladder.Places.IndexOf(rivalId);
        Refuse.If(own < 0, err.PeakArenaSelfMismatch);
        // An unknown rival has index -1 and fails here as well, since own is at least 0. Practice
        // takes no attempt and notes no fight, so there is nothing to finish.
        Refuse.Unless(target > own, err.PeakArenaTargetNotSelectable);
        return new PeakArenaPractiseRes
        {
            RivalRoles = { TeamAt(player, ladder, target) },
            Skills = { SkillsAt(player, ladder, target) },
        };
    }

    /// <summary>A won fight swaps the two places, if both are still held as they were at its start.</summary>
    [Handles(CallIds.rpc_peak_arena_finish)]
    private static ArenaSettleRes Finish(Player player, ArenaSettleReq request)
    {
        // RivalId tells whether a fight is under way, and Clear resets it, so each start can be
        // settled once.
        var fight = player.State<PeakFight>();
        Refuse.If(fight.RivalId == "", err.NotInLevel);
        // A win reported too late is not believed; a loss is, however late, as the game's next launch reports a fight
        // that its end cut short.
        Refuse.If(
            request.Win && player.Now - fight.Began > player.Const(consts.PeakArenaChallengeTimeout),
            err.OutDate
        );
        // Runs before Clear, as does the timeout check, so a report refused by either leaves the
        // fight open.
        Arena.RequireTimeToWin(player, request.Win, fight.BeganMilliseconds, fight.Began);
        var ladder = Ladder(player);
        // Copied out first, because Clear wipes the fields.
        var (rivalId, target, own) = (fight.RivalId, fight.RivalIndex, fight.OwnIndex);
        fight.Clear();

        // Must be read before the swap, after which the target place would hold the player.
        var rival = Shown(player, ladder, target);
        var win = request.Win;
        // A ladder rebuilt for a new season fails this test, as the player no longer holds the old
        // place. The first half also guards the second: target is below own, so it is in range
        // whenever own is.
        var unchanged = ladder.Places.ElementAtOrDefault(own) == player.Id && ladder.Places[target] == rivalId;
        // From place 12 against place 9, a win on an unchanged ladder gives 9; anything else
        // leaves 12.
        var after = win && unchanged ? target : own;
        if (after != own)
            (ladder.Places[own], ladder.Places[target]) = (rivalId, player.Id);

        player
            .Sections.Get<ArenaRecordList>(nameof(PeakArena))
            .Keep(ArenaPeople.Record(rival, true, win, own + 1, after + 1, player.Now), RecordsKept);
        // A real rival gets the mirrored record in their own section; one who cannot be found is
        // passed over.
        if (!Strangers.IsStranger(rivalId) && player.Call.FindPlayer(rivalId) is { } defender)
        {
            // After a swap the defender stands where the attacker stood, otherwise still at
            // target. In the 12 against 9 example the defender's record reads 10 to 13.
            var lost = after != own ? own : target;
            defender
                .Sections.Get<ArenaRecordList>(nameof(PeakArena))
                .Keep(
                    ArenaPeople.Record(player.AsRival(0), false, !win, target + 1, lost + 1, player.Now),
                    RecordsKept
                );
        }

        // The reward follows the result alone, so a win that moved no places still earns the
        // victory reward.
        var level = player.Tables.Find<DRLevel>(LevelId).OrRefuse(err.ConfigError);
        return new ArenaSettleRes
        {
            Win = win,
            OldScore = own + 1,
            NewScore = after + 1,
            LevelTypeInfo = player.LevelRecord(LevelType),
            Rewards =
            {
                player.Grant(new Bundle { win ? level.VictoryReward : level.LoseReward }, announce: false).ToWire(),
            },
        };
    }

    [Handles(CallIds.rpc_peak_arena_records)]
    private static ArenaRecordList Records(Player player) => player.Sections.Get<ArenaRecordList>(nameof(PeakArena));

    [Listens]
    private static void NewDay(Player player, DayChanged _)
    {
        // Uses Find rather than Ladder, so a change of day never builds a ladder, and one left
        // from an earlier season pays nothing.
        if (player.World.Find<PeakLadder>() is not { } ladder || ladder.Season != ArenaSeason.Of(player.Now))
            return;
        // A missing player's -1 becomes 0, which Pay ignores.
        var place = ladder.Places.IndexOf(player.Id) + 1;
        RankRewards.Pay(player, LevelType, RankRewards.Daily, place, MailTemplate.PeakDaily);
    }

    /// <summary>The season's ladder, filled anew at each season with players about as strong as the one who asks.</summary>
    internal static PeakLadder Ladder(Player player)
    {
        var season = ArenaSeason.Of(player.Now);
        var ladder = player.World.Get<PeakLadder>();
        if (ladder.Season == season && ladder.Places.Count > 0)
            return ladder;

        // Starting from an empty ladder drops every real player's place; each is seated again
        // through Info.
        ladder = new PeakLadder { Season = season };
        var size = player.Const(consts.PeakArenaMaxSize);
        // The floor of 1000 keeps a weak or empty team from filling the ladder with rivals of
        // almost no power.
        var power = Math.Max(1000, player.FightingPower());
        for (var place = 0; place < size; place++)
        {
            var seed = player.Random.Next(1, int.MaxValue);
            // Falls evenly from 3 times the asker's power towards half of it: on a ladder of 100,
            // place 0 gets 3, place 50 gets 1.75 and place 99 gets 0.525. The float comes first,
            // so nothing is lost to whole-number division.
            var share = 3f - 2.5f * place / size;
            var seat = LadderSeat.Make(player.Tables, seed, (int)(power * share), 0);
            ladder.Strangers.Add(seat);
            ladder.Places.Add(seat.Id);
        }
        player.World.Set(ladder);
        return ladder;
    }

    /// <summary>
    /// Generated players are answered from their seat, with the score of 0 it was made with; real
    /// ones are read live and scored by place. A real player who cannot be found shows as a blank
    /// rival, where TeamAt refuses instead.
    /// </summary>
    private static ArenaRival Shown(Player player, PeakLadder ladder, int place)
    {
        var id = ladder.Places[place];
        if (ladder.Strangers.Find(seat => seat.Id == id) is { } stranger)
            return stranger.AsRival();
        return player.Call.FindPlayer(id)?.AsRival(place + 1) ?? new ArenaRival();
    }

    /// <summary>
    /// Only real players bring skills; a generated or missing one gives an empty list.
    /// </summary>
    private static IEnumerable<Skill> SkillsAt(Player player, PeakLadder ladder, int place)
    {
        var id = ladder.Places[place];
        return Strangers.IsStranger(id) || player.Call.FindPlayer(id) is not { } real ? [] : real.CurioSkills();
    }

    private static List<ArenaRole> TeamAt(Player player, PeakLadder ladder, int place)
    {
        var id = ladder.Places[place];
        if (ladder.Strangers.Find(seat => seat.Id == id) is { } stranger)
            return stranger.Stranger(player.Tables).Team;
        return player.Call.FindPlayer(id).OrRefuse(err.UserNotExist).TeamShown();
    }
}

/// <summary>The places of a season, by the ids of those who hold them.</summary>
internal sealed class PeakLadder
{
    public int Season { get; set; }
    public List<string> Places { get; set; } = [];
    /// <summary>
    /// A seat stays here after a real player takes its place, since look-ups go by id from Places.
    /// </summary>
    public List<LadderSeat> Strangers { get; set; } = [];
}

/// <summary>
/// Carries a fight from Start to Finish in the player's own state, with both places as they were
/// when it began.
/// </summary>
internal sealed class PeakFight
{
    public string RivalId { get; set; } = "";
    public int RivalIndex { get; set; }
    public int OwnIndex { get; set; }
    /// <summary>
    /// In seconds, for the timeout; the field below holds the same moment in milliseconds.
    /// </summary>
    public long Began { get; set; }
    public long BeganMilliseconds { get; set; }

    public void Set(string rival, int rivalIndex, int ownIndex, Player player) =>
        (RivalId, RivalIndex, OwnIndex, Began, BeganMilliseconds) = (
            rival,
            rivalIndex,
            ownIndex,
            player.Now,
            player.NowMilliseconds
        );

    public void Clear() => (RivalId, RivalIndex, OwnIndex, Began, BeganMilliseconds) = ("", 0, 0, 0, 0);
}
