namespace Lanternmarch.Server;

/// <summary>Both arenas run in seasons of two weeks, from Monday to Monday.</summary>
public static class ArenaSeason
{
    private const int WeeksPerSeason = 2;

    public static int Of(long time) => Calendar.WeekOf(time) / WeeksPerSeason;

    public static long StartOf(int season) =>
        Calendar.StartOfWeek((long)season * WeeksPerSeason * 7 * Calendar.SecondsPerDay);

    public static long EndOf(int season) => StartOf(season + 1);
}
