using proto.args;
using proto.map;

namespace Lanternmarch.Server;

internal static class WorldProgress
{
    // The client takes every point that it is sent for complete.
    [Handles(CallIds.rpc_world_point_info, Base64Request = true, Base64Reply = true)]
    private static WorldPoints Points(Player player, ArgInt32List ids)
    {
        var reply = player.State<WorldPoints>().Clone();
        foreach (var id in reply.Data.Keys.Except(ids.Value).ToList())
            reply.Data.Remove(id);
        return reply;
    }

    [Handles(CallIds.rpc_world_map_info)]
    private static WorldMaps Maps(Player player) => player.State<WorldMaps>();

    // Also keeps the reply about points from being empty.
    [Listens]
    private static void BeginDay(Player player, DayChanged _) => player.State<WorldPoints>().ResetTime = player.Now;
}
