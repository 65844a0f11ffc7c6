/*
 * Scores a player's hero draws per activity run, ranks them among generated rivals and mails a
 * reward for the final place. Draw events reach Count, which adds to the stored score of the
 * present run; Ranking reads that score for display, and the change of day triggers payment.
 * Rivals are never stored: RivalsOf rebuilds them from the run's start, the activity and their
 * number, so the list shown and the place paid agree. A stored run is recognised by its start
 * time, and an ended one must be paid before the next run's score replaces it.
 */
using System.Globalization;
using proto.rankings;

namespace Lanternmarch.Server;

/// <summary>
/// The draw ranking of a hero event: how often each player drew from the event's pools in the present run. Other
/// players are generated, each drawing at a pace of their own through the run. When a run is over, the player's place
/// is paid by mail at the next day's turn.
/// </summary>
internal static class DrawRankings
{
    public const int Shown = 100;
    private const int RankPage = 9;
    private const int Rivals = 70;
    private const int FrameType = 2;
    /// <summary>
    /// Exclusive bound: the random factor is 0 to 44, so a rival's pace lies from 1 to just under
    /// 45 draws a day.
    /// </summary>
    private const int MostDrawsADay = 45;
    /// <summary>
    /// Exclusive bound: a rival starts the run with 0 to 11 draws.
    /// </summary>
    private const int MostAtTheStart = 12;

    /// <summary>The ranking of the running draw event, or of the one that ran last.</summary>
    public static RankingsInfoRes Ranking(Player player)
    {
        var reply = new RankingsInfoRes { Type = RankingsType.RankingsGachaRank };
        if (ShownActivity(player) is not { } activity || ActivityCalendar.Window(player, activity.Id) is not { } window)
            return reply;

        var score = Score(player, activity, window.BeginTime);
        // Time is capped at the run's end, so the rivals of an ended run stay at their final
        // scores.
        var rivals = RivalsOf(player, activity, window.BeginTime, Math.Min(player.Now, window.EndTime));
        // Meta is a function so that a player's details are built only for the records that are
        // sent.
        List<(string Id, long Score, Func<Dictionary<string, string>> Meta)> entries =
        [
            .. rivals.Select(rival => (rival.Id, rival.Score, (Func<Dictionary<string, string>>)(() => MetaOf(rival)))),
        ];
        // A player without a draw in this run is left out, and so gets no owner record below.
        if (score > 0)
            entries.Add((player.Id, score, () => MetaOf(player)));
        // Of equal scores, whoever reached it first stands higher: the generated players drew all along.
        var ordered = entries
            .OrderByDescending(entry => entry.Score)
            .ThenBy(entry => entry.Id == player.Id)
            .ThenBy(entry => entry.Id, StringComparer.Ordinal)
            .ToList();
        foreach (var (entry, index) in ordered.Take(Shown).Select((entry, index) => (entry, index)))
            reply.Records.Add(RecordOf(entry.Id, index + 1, entry.Score, entry.Meta()));
        // The search covers the whole order and not just the part shown, so a place beyond the
        // list would still be reported.
        var own = ordered.FindIndex(entry => entry.Id == player.Id);
        if (own >= 0)
            reply.OwnerRecord = RecordOf(player.Id, own + 1, score, ordered[own].Meta());
        return reply;
    }

    /// <summary>The player's place when the run ended, or 0 without a draw.</summary>
    public static int FinalPlace(Player player, DRActivityList activity, long begin, long end, long score) =>
        score < 1 ? 0 : 1 + RivalsOf(player, activity, begin, end).Count(rival => rival.Score >= score);

    /// <summary>
    /// Adds heroes drawn to every running activity whose pools include the one drawn from, so one
    /// draw can count in several rankings. Draws outside a run count nowhere.
    /// </summary>
    [Listens]
    private static void Count(Player player, TaskEvent deed)
    {
        if (deed.Condition != (int)TaskCondition.HeroDrawn)
            return;
        foreach (var activity in Activities(player).Where(row => Pools(player, row).Contains(deed.Subject)))
        {
            if (
                ActivityCalendar.Window(player, activity.Id) is not { } window
                || !ActivityCalendar.IsRunning(player, activity.Id)
            )
                continue;
            // RunOf returns the stored object itself, so adding to it changes the player's state.
            var run = RunOf(player, activity, window.BeginTime);
            run.Score += deed.Amount;
        }
    }

    [Listens]
    private static void PayOnNewDay(Player player, DayChanged _) => PayEndedRuns(player);

    /// <summary>Mails each run's reward once, when the run has ended.</summary>
    private static void PayEndedRuns(Player player)
    {
        // Works from the start, end and score saved with the run, not from the calendar, whose
        // window may already have moved on to a later run.
        var scores = player.State<DrawScores>();
        foreach (var activity in Activities(player))
        {
            if (!scores.Runs.TryGetValue(activity.Id, out var run) || run.Paid || run.Score < 1)
                continue;
            // A run whose end equals the present time is over, as in ActivityCalendar.IsRunning.
            if (run.End > player.Now)
                continue;
            // Marked before the tier is looked up, so a place that no tier covers is settled too
            // and is not looked at again.
            run.Paid = true;
            var place = FinalPlace(player, activity, run.Begin, run.End, run.Score);
            if (
                player
                    .Tables.All<DRGachaRank>()
                    .FirstOrDefault(row => row.Type == activity.RelatId && Covers(row, place))
                is not { } tier
            )
                continue;
            player.SendMail(MailTemplate.DrawRanking, new Bundle { tier.RankAward }, $"{place}");
        }
    }

    /// <summary>
    /// One number covers that place alone, and two or more cover the range between the first two,
    /// both included: [3] covers 3, [4, 10] covers 4 to 10. An empty rank covers nothing.
    /// </summary>
    public static bool Covers(DRGachaRank row, int place) =>
        row.Rank switch
        {
            [var only] => only == place,
            [var first, var last, ..] => first <= place && place <= last,
            _ => false,
        };

    /// <summary>
    /// A score saved for another run counts as 0, since its start differs.
    /// </summary>
    private static long Score(Player player, DRActivityList activity, long begin) =>
        player.State<DrawScores>().Runs.GetValueOrDefault(activity.Id) is { } run && run.Begin == begin ? run.Score : 0;

    /// <summary>
    /// Finds the score record of the run that starts at the given time, or replaces the activity's
    /// older record with an empty one. The window must exist, which Count checks before calling.
    /// </summary>
    private static RunScore RunOf(Player player, DRActivityList activity, long begin)
    {
        var scores = player.State<DrawScores>();
        if (scores.Runs.TryGetValue(activity.Id, out var run) && run.Begin == begin)
            return run;
        // A run that ended unpaid is paid before its score is replaced.
        PayEndedRuns(player);
        var window = ActivityCalendar.Window(player, activity.Id)!;
        return scores.Runs[activity.Id] = new RunScore { Begin = begin, End = window.EndTime };
    }

    /// <summary>
    /// Prefers the first running activity in table order, and otherwise takes the one whose window
    /// ends latest. Null when the tables hold no ranking activity.
    /// </summary>
    private static DRActivityList? ShownActivity(Player player)
    {
        var activities = Activities(player).ToList();
        return activities.FirstOrDefault(row => ActivityCalendar.IsRunning(player, row.Id))
            ?? activities.MaxBy(row => ActivityCalendar.Window(player, row.Id)?.EndTime ?? 0);
    }

    private static IEnumerable<DRActivityList> Activities(Player player) =>
        player.Tables.All<DRActivityList>().Where(row => row.Type == RankPage);

    /// <summary>
    /// The pools are gathered from all reward tiers of the activity, and a pool named by several
    /// tiers counts once.
    /// </summary>
    private static HashSet<int> Pools(Player player, DRActivityList activity) =>
        [.. player.Tables.All<DRGachaRank>().Where(row => row.Type == activity.RelatId).SelectMany(row => row.GachaID)];

    /// <summary>The same people with the same paces for a whole run; their scores grow with its hours.</summary>
    private static List<Rival> RivalsOf(Player player, DRActivityList activity, long begin, long now)
    {
        var icons = player.Tables.All<DRHeadIcon>();
        var portraits = icons.Where(row => row.Type != FrameType).ToList();
        var frames = icons.Where(row => row.Type == FrameType).ToList();
        // Fractional days since the start, and 0 before it, so scores rise during the day and not
        // just at its turn.
        var days = Math.Max(0, now - begin) / (double)Calendar.SecondsPerDay;
        List<Rival> rivals = [];
        for (var n = 0; n < Rivals; n++)
        {
            // The seed depends on the run's first day, the activity and the rival's number, never
            // on the present time. Overflow just wraps, which is harmless for a seed.
            var seed = unchecked((int)(begin / Calendar.SecondsPerDay) * 7919 + activity.Id * 104_729 + n * 31);
            // The order of the random calls below is part of the result. Adding, removing or
            // moving one changes the rivals of runs already under way, and with them the places
            // shown and paid.
            var random = new Random(seed);
            var name = StrangerNames.Pick(random);
            var pace = 1 + random.Next(MostDrawsADay) * random.NextDouble();
            var start = random.Next(MostAtTheStart);
            var level = 12 + random.Next(30);
            // The score is the head start plus the whole draws made so far: a pace of 10.5 and a
            // start of 3 give 3 + 5 = 8 after half a day. It never falls as time passes within a
            // run.
            rivals.Add(
                new Rival(
                    Strangers.IdOf(seed),
                    name,
                    portraits.Count > 0 ? portraits[random.Next(portraits.Count)].Id : 0,
                    frames.Count > 0 ? frames[random.Next(frames.Count)].Id : 0,
                    level,
                    level * (900 + random.Next(1200)),
                    start + (long)(pace * days)
                )
            );
        }
        // Rivals without a draw yet are hidden, as the player is. Since every pace is at least 1,
        // all of them appear once a full day has passed.
        return [.. rivals.Where(rival => rival.Score > 0)];
    }

    private static Dictionary<string, string> MetaOf(Rival rival) =>
        new()
        {
            ["id"] = rival.Id,
            ["name"] = rival.Name,
            ["icon"] = Text(rival.Icon),
            ["level"] = Text(rival.Level),
            ["exp"] = "0",
            ["iconFrame"] = Text(rival.Frame),
            ["power"] = Text(rival.Power),
        };

    /// <summary>
    /// Must fill the same keys as the rival's version, as both kinds of record stand in one list.
    /// The values are the player's present ones, not those at the run's end.
    /// </summary>
    private static Dictionary<string, string> MetaOf(Player player)
    {
        var (icon, frame) = player.Portrait();
        return new()
        {
            ["id"] = player.Id,
            ["name"] = player.Name,
            ["icon"] = Text(icon),
            ["level"] = Text(player.Level()),
            ["exp"] = "0",
            ["iconFrame"] = Text(frame),
            ["power"] = Text(player.FightingPower()),
        };
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static RankingsRecord RecordOf(string id, int place, long score, Dictionary<string, string> meta) =>
        new()
        {
            OwnerId = id,
            Rank = place,
            Score = score,
            Meta = Payload.Write(meta),
        };

    private sealed record Rival(string Id, string Name, int Icon, int Frame, int Level, int Power, long Score);

    private sealed class DrawScores
    {
        /// <summary>
        /// Keyed by activity id, so each activity keeps one run at a time.
        /// </summary>
        public Dictionary<int, RunScore> Runs { get; set; } = [];
    }

    private sealed class RunScore
    {
        /// <summary>
        /// Identifies the run: a different start means a different run.
        /// </summary>
        public long Begin { get; set; }
        /// <summary>
        /// Copied from the window when the record is made, so payment still knows when this run
        /// ended.
        /// </summary>
        public long End { get; set; }
        public long Score { get; set; }
        public bool Paid { get; set; }
    }
}
