using proto.inventory;

namespace Lanternmarch.Server;

internal static class Handbook
{
    [Handles(CallIds.RpcHandBookInfo)]
    private static HandbookData Info(Player player) => player.State<HandbookData>();
}
