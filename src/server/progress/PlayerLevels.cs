namespace Lanternmarch.Server;

/// <summary>Raised once for each level gained.</summary>
public sealed record LevelReached(int Level);

/// <summary>Experience is granted like any item. The wallet holds what was gathered within the present level.</summary>
public static class PlayerLevels
{
    public static int Level(this Player player) => player.State<Standing>().Level;

    internal static void RaiseLevel(this Player player)
    {
        var standing = player.State<Standing>();
        while (true)
        {
            var needed = player.Tables.Get<DRPlayerLevel>(standing.Level).Exp;
            var held = player.CountOf(ItemIds.Experience);
            if (held < needed)
                return;

            // At the last level the bar stays full.
            if (player.Tables.Find<DRPlayerLevel>(standing.Level + 1) is not { } next)
            {
                player.ChangeCount(ItemIds.Experience, needed - held);
                return;
            }

            player.ChangeCount(ItemIds.Experience, -needed);
            standing.Level = next.Id;

            // The level-up screen shows these itself.
            player.Grant(next.Award, announce: false);
            player.Did(TaskCondition.PlayerLevel, next.Id);
            player.Raise(new LevelReached(next.Id));
        }
    }

    private sealed class Standing
    {
        public int Level { get; set; } = 1;
    }
}
