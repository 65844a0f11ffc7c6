using proto.activity;

namespace Lanternmarch.Server;

/// <summary>When each activity runs. One without dates of its own runs week by week.</summary>
public static class ActivityCalendar
{
    private const int WeekLength = 7 * Calendar.SecondsPerDay;

    public static bool IsRunning(Player player, int activityId) =>
        Window(player, activityId) is { } window && window.BeginTime <= player.Now && player.Now < window.EndTime;

    /// <summary>The activity's present or last run, or none for an activity that the tables lack.</summary>
    public static ActivityInfo? Window(Player player, int activityId) =>
        Running(player).Infos.GetValueOrDefault(activityId);

    [Handles(CallIds.rpc_activity_info)]
    private static ActivityInfoList Running(Player player)
    {
        var running = player.State<ActivityInfoList>();
        foreach (var row in player.Tables.All<DRActivityList>())
        {
            var dated = row.StartTime > 0 || row.EndTime > 0;
            var begin = dated ? row.StartTime : Calendar.StartOfWeek(player.Now);
            running.Infos[row.Id] = new ActivityInfo
            {
                BeginTime = begin,
                EndTime = dated ? row.EndTime : begin + WeekLength,
            };
        }
        return running;
    }
}
