using proto.activity;

namespace Lanternmarch.Server;

/// <summary>
/// Seven days of goals that begin when the feature opens: one day's tasks open each midnight, earlier days stay open, and
/// the medals fill a bar of boxes. After the seventh day nothing more can be claimed; the record then says that it ended.
/// </summary>
public static class SevenDays
{
    public const int TaskType = 1001;
    private const int Length = 7;

    [Handles(CallIds.rpc_get_seven_day_info)]
    private static SevenDayData Info(Player player)
    {
        player.RequireOpen(Function.AdvSociety_SevenDay);
        return Describe(player, Begin(player).OrRefuse(err.NotOpen, "The seven days have no rows"));
    }

    [Listens]
    private static void List(Player player, TaskTypesAsked asked)
    {
        if (Begin(player) is not null)
            asked.Types.Add(TaskType);
    }

    [Listens]
    private static void Check(Player player, TaskClaiming claim)
    {
        if (claim.Type != TaskType)
            return;
        Refuse.If(Begin(player) is null, err.NotOpen, "The seven days have not begun");
        var start = player.State<Start>();
        Refuse.If(DayOf(player, start) > Length, err.OutDate, "The seven days are over");
        if (claim.Task is { } task)
        {
            var day = player
                .Tables.All<DRSevenDays>()
                .Where(row => row.Group == start.Group && row.TaskList.Contains(task.Id))
                .Select(row => row.Days)
                .DefaultIfEmpty(int.MaxValue)
                .Min();
            Refuse.If(day > DayOf(player, start), err.NotOpen, $"Day {day} has not come");
        }
        claim.Allowed = true;
    }

    /// <summary>The first row of the first group, begun today if the feature is open and it has not begun before.</summary>
    private static DRSevenDays? Begin(Player player)
    {
        var start = player.State<Start>();
        if (start.Day == 0)
        {
            if (
                !player.IsOpen(Function.AdvSociety_SevenDay)
                || player.Tables.Find<DRSevenDays>(row => row.TaskType == TaskType) is not { } first
            )
                return null;
            (start.Day, start.RowId, start.Group) = (Calendar.DayOf(player.Now), first.Id, first.Group);
            // Sums count from the first day.
            new TaskBoard(player, TaskType).Restart();
        }
        return player.Tables.Find<DRSevenDays>(start.RowId);
    }

    private static SevenDayData Describe(Player player, DRSevenDays row)
    {
        var start = player.State<Start>();
        var end = (long)(start.Day + Length) * Calendar.SecondsPerDay;
        return new SevenDayData
        {
            Datas =
            {
                [row.Id] = new proto.activity.SevenDays
                {
                    Group = row.Group,
                    Day = Math.Min(DayOf(player, start), Length),
                    EndTime = end,
                    ResetTime = Math.Min(Calendar.NextDay(player.Now), end),
                },
            },
        };
    }

    /// <summary>1 on the first day; beyond the last once it is over.</summary>
    private static int DayOf(Player player, Start start) => Calendar.DayOf(player.Now) - start.Day + 1;

    private sealed class Start
    {
        /// <summary>The calendar day of the first day; 0 before it began.</summary>
        public int Day { get; set; }
        public int RowId { get; set; }
        public int Group { get; set; }
    }
}
