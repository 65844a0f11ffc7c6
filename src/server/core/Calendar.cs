namespace Lanternmarch.Server;

/// <summary>Days turn at midnight UTC and weeks on Monday. Times are Unix seconds.</summary>
public static class Calendar
{
    public const int SecondsPerDay = 86_400;
    private const int DaysPerWeek = 7;

    // Day 0, the first of January 1970, was a Thursday.
    private const int DaysFromMondayToEpoch = 3;

    public static int DayOf(long time) => (int)(time / SecondsPerDay);

    public static int WeekOf(long time) => (DayOf(time) + DaysFromMondayToEpoch) / DaysPerWeek;

    public static long StartOfDay(long time) => (long)DayOf(time) * SecondsPerDay;

    public static long StartOfWeek(long time) =>
        ((long)WeekOf(time) * DaysPerWeek - DaysFromMondayToEpoch) * SecondsPerDay;

    public static long NextDay(long time) => StartOfDay(time) + SecondsPerDay;

    public static long NextWeek(long time) => StartOfWeek(time) + DaysPerWeek * SecondsPerDay;

    public static long NextMonth(long time)
    {
        var day = DateTimeOffset.FromUnixTimeSeconds(StartOfDay(time));
        return day.AddDays(1 - day.Day).AddMonths(1).ToUnixTimeSeconds();
    }

    /// <summary>Raises the week and day events that are due. A clock set back repeats neither.</summary>
    internal static void CatchUp(Player player)
    {
        var visit = player.State<LastVisit>();
        var previous = visit.DayStart;
        var today = StartOfDay(player.Now);
        if (today <= previous)
            return;

        visit.DayStart = today;
        if (WeekOf(today) != WeekOf(previous))
            player.Raise(new WeekChanged());
        player.Raise(new DayChanged(previous == 0 ? 0 : DayOf(today) - DayOf(previous)));
    }

    private sealed class LastVisit
    {
        public long DayStart { get; set; }
    }
}
