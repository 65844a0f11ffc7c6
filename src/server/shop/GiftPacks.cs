using proto.shop;

namespace Lanternmarch.Server;

internal static class GiftPacks
{
    [Handles(CallIds.RpcGiftBagInfo)]
    private static GiftBags Info(Player player) => player.State<GiftBags>();
}
