using proto.level;

namespace Lanternmarch.Server;

internal static class LevelProgress
{
    [Handles(CallIds.rpc_level_Info)]
    private static LevelInfo Info(Player player) => new() { Info = player.State<LevelData>() };
}
