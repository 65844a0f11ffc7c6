/*
 * Answers the collection info call and adds the effects of the player's curios whenever account
 * bonuses are gathered.
 */
using proto.inventory;

namespace Lanternmarch.Server;

internal static class Curios
{
    [Handles(CallIds.rpc_collection_info)]
    private static CollectionDatas Owned(Player player) => player.State<CollectionDatas>();

    [Listens]
    private static void Strengthen(Player player, AccountBonuses bonuses)
    {
        foreach (var (id, curio) in Owned(player).Datas)
        {
            // A curio whose id has no table row adds nothing.
            if (player.Tables.Find<DRCollection>(id) is { } row)
                bonuses.Everyone.AddLevels(row.InitialEffect, row.GrowAttr, curio.Level);
        }
    }
}
