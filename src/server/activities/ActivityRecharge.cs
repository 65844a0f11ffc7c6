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
        Refuse.Unless(ActivityCalendar.Reached(player, activity), err.NotOpen);
        Refuse.Unless(ActivityCalendar.IsRunning(player, activity.Id), err.ActivityNotOpen, "The activity has ended");
        Begin(player, activity);
    }

    /// <summary>Refuses a day of a streak whose activity is not running.</summary>
    public static void RequireStreakRunning(Player player, int grade)
    {
        if (
            player.Tables.Find<DRActivityList>(row => row.Type == StreakPage && row.RelatId == grade)
            is not { } activity
        )
            return;
        Refuse.Unless(ActivityCalendar.Reached(player, activity), err.NotOpen);
        Refuse.Unless(ActivityCalendar.IsRunning(player, activity.Id), err.ActivityNotOpen, "The activity has ended");
    }

    [Listens]
    private static void Count(Player player, Recharged recharge)
    {
        foreach (var activity in Ladders(player).Where(row => IsOpen(player, row)))
        {
            Begin(player, activity);
            Total(player, activity.RelatId).Amount += recharge.Product.Price;
        }
    }

    [Listens]
    private static void BeginDay(Player player, DayChanged _)
    {
        foreach (var activity in Ladders(player).Where(row => IsOpen(player, row)))
            Begin(player, activity);
    }

    /// <summary>A new run of the activity empties its ladder.</summary>
    private static void Begin(Player player, DRActivityList activity)
    {
        var runs = player.State<Runs>();
        var begin = ActivityCalendar.Window(player, activity.Id)?.BeginTime ?? 0;
        if (runs.Began.GetValueOrDefault(activity.Id) == begin)
            return;
        runs.Began[activity.Id] = begin;
        var total = Total(player, activity.RelatId);
        total.Amount = 0;
        total.Rewards.Clear();
        total.ResetTime = player.Now;
    }

    private static bool IsOpen(Player player, DRActivityList activity) =>
        ActivityCalendar.Reached(player, activity) && ActivityCalendar.IsRunning(player, activity.Id);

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
