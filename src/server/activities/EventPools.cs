namespace Lanternmarch.Server;

/// <summary>The pool of a hero event: drawn like any other, but only while its activity runs.</summary>
internal static class EventPools
{
    public const int PoolType = 8;
    private const int DrawPage = 1;

    public static bool IsEventPool(DRGachaSchedule pool) => pool.Type == PoolType;

    public static void RequireRunning(Player player, DRGachaSchedule pool)
    {
        player.RequireOpen(Function.GachaActivity);
        Refuse.Unless(
            player
                .Tables.All<DRActivityList>()
                .Where(row => row.Type == DrawPage && row.RelatId == pool.Id)
                .Any(row => ActivityCalendar.IsRunning(player, row.Id)),
            err.ActivityNotOpen,
            "The event has ended"
        );
    }
}
