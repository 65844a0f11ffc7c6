/*
 * The adventure level starts at 1 when the account is created, and the attributes of its table row
 * are added to the bonuses for all heroes; a level without a row adds nothing.
 */
using proto.user;

namespace Lanternmarch.Server;

internal static class AdventureRanks
{
    [Handles(CallIds.rpc_adventure_level_info)]
    private static AdventureLevelData Rank(Player player) => player.State<AdventureLevelData>();

    [Listens]
    private static void Begin(Player player, AccountCreated _) => Rank(player).Level = 1;

    [Listens]
    private static void Strengthen(Player player, AccountBonuses bonuses)
    {
        if (player.Tables.Find<DRAdventureLevel>(Rank(player).Level) is { } row)
            bonuses.Everyone.Add(row.Attr);
    }
}
