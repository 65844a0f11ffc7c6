using proto.activity;

namespace Lanternmarch.Server;

/// <summary>
/// Pages of objectives, each with its own task type, milestones and daily chest. A page begins when its feature opens
/// and runs for its number of days; after that its tasks, milestones and chest pay nothing.
/// </summary>
public static class Objectives
{
    private const int Unclaimed = 0;
    private const int Claimed = 1;

    [Handles(CallIds.RpcObjectiveTaskInfo)]
    private static ObjectiveTaskDatas Info(Player player)
    {
        var pages = new ObjectiveTaskDatas { ResetTime = Calendar.NextDay(player.Now) };
        foreach (var row in Begun(player))
        {
            var page = player.State<Pages>().ByRow[row.Id];
            pages.Datas[row.Id] = new ObjectiveTaskData { EndTime = EndOf(row, page), RewardStatus = page.Chest };
        }
        return pages;
    }

    [Handles(CallIds.RpcObjectiveTaskDailyReward)]
    private static ObjectiveTaskDatas OpenChest(Player player, int rowId)
    {
        var row = player.Tables.Find<DRObjectiveTask>(rowId).OrRefuse(err.BadInput);
        var page = Running(player, row);
        Refuse.If(page.Chest != Unclaimed, err.AlreadyRecieved);
        page.Chest = Claimed;
        player.Grant(row.DailyReward);
        return Info(player);
    }

    [Listens]
    private static void StartDay(Player player, DayChanged _)
    {
        foreach (var page in player.State<Pages>().ByRow.Values)
            page.Chest = Unclaimed;
    }

    [Listens]
    private static void List(Player player, TaskTypesAsked asked) =>
        asked.Types.AddRange(Begun(player).Select(row => row.TaskType));

    [Listens]
    private static void Check(Player player, TaskClaiming claim)
    {
        if (player.Tables.Find<DRObjectiveTask>(row => row.TaskType == claim.Type) is not { } row)
            return;
        Begun(player);
        Running(player, row);
        claim.Allowed = true;
    }

    /// <summary>The pages whose features are open, each begun on the first day it was asked for.</summary>
    private static List<DRObjectiveTask> Begun(Player player)
    {
        var pages = player.State<Pages>().ByRow;
        foreach (var row in player.Tables.All<DRObjectiveTask>())
        {
            if (!pages.ContainsKey(row.Id) && player.IsOpen(row.FunctionID))
            {
                pages[row.Id] = new Page { Day = Calendar.DayOf(player.Now) };
                // Sums count from the page's first day.
                new TaskBoard(player, row.TaskType).Restart();
            }
        }
        return [.. player.Tables.All<DRObjectiveTask>().Where(row => pages.ContainsKey(row.Id))];
    }

    private static Page Running(Player player, DRObjectiveTask row)
    {
        var page = player
            .State<Pages>()
            .ByRow.GetValueOrDefault(row.Id)
            .OrRefuse(err.NotOpen, "The page has not begun");
        Refuse.If(player.Now >= EndOf(row, page), err.OutDate, "The page is over");
        return page;
    }

    private static long EndOf(DRObjectiveTask row, Page page) =>
        (long)(page.Day + row.LastTime) * Calendar.SecondsPerDay;

    private sealed class Pages
    {
        public Dictionary<int, Page> ByRow { get; set; } = [];
    }

    private sealed class Page
    {
        public int Day { get; set; }
        public int Chest { get; set; }
    }
}
