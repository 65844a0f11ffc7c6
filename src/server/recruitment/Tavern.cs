using proto.shop;

namespace Lanternmarch.Server;

internal static class Tavern
{
    [Handles(CallIds.RpcTavernInfo)]
    private static TavernData Info(Player player) => player.State<TavernData>();
}
