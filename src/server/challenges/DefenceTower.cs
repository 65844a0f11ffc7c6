/*
 * Keeps the tower's level in the player's state and raises it by one for the price in the current
 * level's row.
 */
using proto.level;

namespace Lanternmarch.Server;

/// <summary>The city's tower, which the defence levels are fought around, raised a level at a time with bricks.</summary>
internal static class DefenceTower
{
    [Handles(CallIds.rpc_tower_defence_info)]
    private static TowerDefenceData Info(Player player) => Tower(player);

    [Handles(CallIds.rpc_tower_defence_upgrade)]
    private static TowerDefenceData Upgrade(Player player)
    {
        player.RequireOpen(LevelFights.Functions[2]);
        var tower = Tower(player);
        var row = player
            .Tables.All<DRLevelTowerUp>()
            .FirstOrDefault(row => row.Level == tower.Level)
            .OrRefuse(err.ConfigError);
        // The current level's row prices the step to the next; without exactly two numbers there
        // is no step to buy.
        Refuse.Unless(row.Cost is [_, _], err.TimesMaxLimit);
        Refuse.Unless(
            player.Tables.All<DRLevelTowerUp>().Any(next => next.Level == tower.Level + 1),
            err.TimesMaxLimit
        );
        player.Spend(row.Cost[0], row.Cost[1]);
        tower.Level++;
        return tower;
    }

    private static TowerDefenceData Tower(Player player)
    {
        var tower = player.State<TowerDefenceData>();
        // Fresh state holds level 0, which has to become 1 before a row is looked up by level.
        tower.Level = Math.Max(1, tower.Level);
        return tower;
    }
}
