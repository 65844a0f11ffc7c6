using proto.activity;

namespace Lanternmarch.Server;

/// <summary>
/// When each activity runs. One without dates of its own runs week by week, except a festival's: the festivals that the
/// table names take turns, a week each, in the order of their numbers. A festival activity that names no festival runs
/// every week, beside whichever festival has its turn.
/// </summary>
public static class ActivityCalendar
{
    private const int WeekLength = 7 * Calendar.SecondsPerDay;
    private const int FestivalKind = 2;
    private const int StarCallKind = 1;
    private const int HeroEventKind = 3;

    /// <summary>Whether the player has reached the activity's hub: the star calls, the festivals and the hero events open with a level.</summary>
    public static bool Reached(Player player, DRActivityList activity) =>
        activity.ActivityType switch
        {
            StarCallKind => player.IsOpen(Function.StarCall),
            FestivalKind => player.IsOpen(Function.Festival),
            HeroEventKind => player.IsOpen(Function.GachaActivity),
            _ => true,
        };

    /// <summary>The player has reached the activity and it runs now.</summary>
    public static bool IsOpen(Player player, DRActivityList activity) =>
        Reached(player, activity) && IsRunning(player, activity.Id);

    /// <summary>Refuses a call on an activity whose hub the player has not reached, or that does not run now.</summary>
    public static void RequireOpen(Player player, DRActivityList activity)
    {
        Refuse.Unless(Reached(player, activity), err.NotOpen, "The activity's hub is not open");
        Refuse.Unless(IsRunning(player, activity.Id), err.ActivityNotOpen, "The activity has ended");
    }

    /// <summary>
    /// Notes the start of the activity's present run in a feature's record of runs, under the key it keeps them by, and
    /// says whether that differs from the start noted before (none counts as 0).
    /// </summary>
    public static bool IsNewRun(Player player, DRActivityList activity, Dictionary<int, long> began, int key)
    {
        var begin = Window(player, activity.Id)?.BeginTime ?? 0;
        var isNew = began.GetValueOrDefault(key) != begin;
        began[key] = begin;
        return isNew;
    }

    public static bool IsRunning(Player player, int activityId) =>
        Window(player, activityId) is { } window && window.BeginTime <= player.Now && player.Now < window.EndTime;

    /// <summary>The activity's present or last run, or none for an activity that the tables lack.</summary>
    public static ActivityInfo? Window(Player player, int activityId) =>
        Running(player).Infos.GetValueOrDefault(activityId);

    [Handles(CallIds.rpc_activity_info)]
    private static ActivityInfoList Running(Player player)
    {
        var running = player.State<ActivityInfoList>();
        var festivals = Festivals(player);
        foreach (var row in player.Tables.All<DRActivityList>())
        {
            var dated = row.StartTime > 0 || row.EndTime > 0;
            var begin = dated ? row.StartTime : Calendar.StartOfWeek(player.Now);
            if (!dated && row is { ActivityType: FestivalKind, EntranceType: > 0 })
                begin -= WeeksSinceTurn(player, festivals, row.EntranceType) * (long)WeekLength;
            running.Infos[row.Id] = new ActivityInfo
            {
                BeginTime = begin,
                EndTime = dated ? row.EndTime : begin + WeekLength,
            };
        }
        return running;
    }

    /// <summary>The festivals of undated activities, in the order they take their turns.</summary>
    private static List<int> Festivals(Player player) =>
        [
            .. player
                .Tables.All<DRActivityList>()
                .Where(row => row is { ActivityType: FestivalKind, EntranceType: > 0, StartTime: 0, EndTime: 0 })
                .Select(row => row.EntranceType)
                .Distinct()
                .Order(),
        ];

    /// <summary>0 in the festival's own week, else how many weeks ago its last turn began.</summary>
    private static int WeeksSinceTurn(Player player, List<int> festivals, int festival)
    {
        var turn = festivals.IndexOf(festival);
        var week = Calendar.WeekOf(player.Now);
        return ((week - turn) % festivals.Count + festivals.Count) % festivals.Count;
    }
}
