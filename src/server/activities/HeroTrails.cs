namespace Lanternmarch.Server;

/// <summary>The hero trail: a chain of levels fought with a preset team, open while its activity runs.</summary>
internal static class HeroTrails
{
    public const int TrialLevels = (int)LevelType.Activity;
    private const int TrailPage = 11;

    public static void RequireRunning(Player player, DRLevel level)
    {
        var groups = player
            .Tables.All<DRRoleChallenge>()
            .Where(row => row.LevelId == level.Id)
            .Select(row => row.Gourp)
            .ToHashSet();
        Refuse.Unless(
            player
                .Tables.All<DRActivityList>()
                .Where(row => row.Type == TrailPage && groups.Contains(row.RelatId))
                .Any(row => ActivityCalendar.IsRunning(player, row.Id)),
            err.ActivityNotOpen,
            "The trail has ended"
        );
    }
}
