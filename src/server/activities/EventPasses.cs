using proto.shop;

namespace Lanternmarch.Server;

/// <summary>
/// The pass of an activity: a fund whose rewards open day by day while its activity runs. Each run is a new pass, bought
/// and claimed afresh; nothing of it can be claimed or bought once the run is over.
/// </summary>
internal static class EventPasses
{
    private const int PassPage = 13;

    /// <summary>The activity day, 1 on the day the run began; 0 while it does not run.</summary>
    public static int Day(Player player, int group)
    {
        if (Activity(player, group) is not { } activity || !ActivityCalendar.IsRunning(player, activity.Id))
            return 0;
        var begin = ActivityCalendar.Window(player, activity.Id)!.BeginTime;
        return Calendar.DayOf(player.Now) - Calendar.DayOf(begin) + 1;
    }

    /// <summary>Refuses a claim or a purchase of a pass not yet reached or whose run is over. Other funds pass.</summary>
    public static void RequireRunning(Player player, int group)
    {
        if (Activity(player, group) is not { } activity)
            return;
        ActivityCalendar.RequireOpen(player, activity);
    }

    /// <summary>Starts a pass afresh when a new run of its activity has begun.</summary>
    public static void Renew(Player player, FundDatas funds)
    {
        var runs = player.State<Runs>();
        foreach (var activity in player.Tables.All<DRActivityList>().Where(row => row.Type == PassPage))
        {
            if (ActivityCalendar.IsNewRun(player, activity, runs.Began, activity.RelatId))
                funds.Datas[activity.RelatId] = new FundData { InitTime = player.Now, LoginDays = 1 };
        }
    }

    private static DRActivityList? Activity(Player player, int group) =>
        player.Tables.All<DRActivityList>().FirstOrDefault(row => row.Type == PassPage && row.RelatId == group);

    private sealed class Runs
    {
        public Dictionary<int, long> Began { get; set; } = [];
    }
}
