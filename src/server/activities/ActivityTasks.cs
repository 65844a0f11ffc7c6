namespace Lanternmarch.Server;

/// <summary>
/// The task activities: a board of tasks whose counts start with each run of the activity. Nothing can be claimed once
/// the run is over.
/// </summary>
internal static class ActivityTasks
{
    private const int TaskPage = 4;

    // A run's board starts before anything of the call that first meets the run is counted, so that the day's sign-in
    // or the deed that a new run's first call does counts towards it.
    [Listens]
    private static void BeginRuns(Player player, CallStarting _)
    {
        foreach (var activity in Activities(player).Where(row => ActivityCalendar.IsOpen(player, row)))
            Begin(player, activity);
    }

    [Listens]
    private static void List(Player player, TaskTypesAsked asked)
    {
        foreach (var activity in Activities(player).Where(row => ActivityCalendar.IsOpen(player, row)))
        {
            Begin(player, activity);
            asked.Types.Add(activity.RelatId);
        }
    }

    [Listens]
    private static void Check(Player player, TaskClaiming claim)
    {
        if (Activities(player).FirstOrDefault(row => row.RelatId == claim.Type) is not { } activity)
            return;
        ActivityCalendar.RequireOpen(player, activity);
        Begin(player, activity);
        claim.Allowed = true;
    }

    /// <summary>Starts the board afresh when a new run of its activity has begun.</summary>
    private static void Begin(Player player, DRActivityList activity)
    {
        if (ActivityCalendar.IsNewRun(player, activity, player.State<Runs>().Began, activity.Id))
            new TaskBoard(player, activity.RelatId).Restart();
    }

    private static IEnumerable<DRActivityList> Activities(Player player) =>
        player.Tables.All<DRActivityList>().Where(row => row.Type == TaskPage);

    private sealed class Runs
    {
        public Dictionary<int, long> Began { get; set; } = [];
    }
}
