using proto.user;

namespace Lanternmarch.Server;

/// <summary>
/// The recharge ladders of activities: a group of totals that counts what is paid while its activity runs, starts
/// from nothing with each run, and pays nothing once the run is over. A streak that an activity names pays its days
/// only while the activity runs.
/// </summary>
public static class ActivityRecharge
{
    private const int LadderPage = 10;
    private const int StreakPage = 5;

    /// <summary>Refuses a claim on a ladder whose activity is not running; starts the ladder afresh for a new run.</summary>
    public static void RequireRunning(Player player, int group)
    {
        if (Ladder(player, group) is not { } activity)
            return;
        ActivityCalendar.RequireOpen(player, activity);
        Begin(player, activity);
    }

    /// <summary>Refuses a day of a streak whose activity is not running; a new run starts the streak afresh.</summary>
    public static void RequireStreakRunning(Player player, int grade)
    {
        if (Streak(player, grade) is not { } activity)
            return;
        ActivityCalendar.RequireOpen(player, activity);
        BeginStreak(player, activity);
    }

    /// <summary>
    /// Whether a payment counts towards a streak: one that an activity names counts only while the activity runs, from
    /// nothing in each run, so that days paid in an ended run are neither carried on nor claimed in the next.
    /// </summary>
    public static bool StreakCounts(Player player, int grade)
    {
        if (Streak(player, grade) is not { } activity)
            return true;
        if (!ActivityCalendar.IsOpen(player, activity))
            return false;
        BeginStreak(player, activity);
        return true;
    }

    [Listens]
    private static void Count(Player player, Recharged recharge)
    {
        foreach (var activity in Ladders(player).Where(row => ActivityCalendar.IsOpen(player, row)))
        {
            Begin(player, activity);
            Total(player, activity.RelatId).Amount += recharge.Product.Price;
        }
    }

    [Listens]
    private static void BeginDay(Player player, DayChanged _)
    {
        foreach (var activity in Ladders(player).Where(row => ActivityCalendar.IsOpen(player, row)))
            Begin(player, activity);
        foreach (var activity in Streaks(player).Where(row => ActivityCalendar.IsOpen(player, row)))
            BeginStreak(player, activity);
    }

    /// <summary>A new run of the activity empties its ladder.</summary>
    private static void Begin(Player player, DRActivityList activity)
    {
        if (!ActivityCalendar.IsNewRun(player, activity, player.State<Runs>().Began, activity.Id))
            return;
        var total = Total(player, activity.RelatId);
        total.Amount = 0;
        total.Rewards.Clear();
        total.ResetTime = player.Now;
    }

    /// <summary>
    /// A new run of the activity drops its streak's rounds. A streak met for the first time keeps what it holds, so
    /// that a game kept from before runs were recorded loses nothing.
    /// </summary>
    private static void BeginStreak(Player player, DRActivityList activity)
    {
        var began = player.State<Runs>().Began;
        var seen = began.ContainsKey(activity.Id);
        if (ActivityCalendar.IsNewRun(player, activity, began, activity.Id) && seen)
            player.State<ContinueRechargeDatas>().Datas.Remove(activity.RelatId);
    }

    private static DRActivityList? Streak(Player player, int grade) =>
        Streaks(player).FirstOrDefault(row => row.RelatId == grade);

    private static IEnumerable<DRActivityList> Streaks(Player player) =>
        player.Tables.All<DRActivityList>().Where(row => row.Type == StreakPage);

    private static DRActivityList? Ladder(Player player, int group) =>
        Ladders(player).FirstOrDefault(row => row.RelatId == group);

    private static IEnumerable<DRActivityList> Ladders(Player player) =>
        player.Tables.All<DRActivityList>().Where(row => row.Type == LadderPage);

    private static TotalRechargeData Total(Player player, int group)
    {
        var datas = player.State<TotalRechargeDatas>().Datas;
        if (!datas.TryGetValue(group, out var total))
            datas[group] = total = new TotalRechargeData();
        return total;
    }

    private sealed class Runs
    {
        public Dictionary<int, long> Began { get; set; } = [];
    }
}
