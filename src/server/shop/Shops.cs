using proto.shop;

namespace Lanternmarch.Server;

internal static class Shops
{
    [Handles(CallIds.RpcShopInfo, Base64Reply = true)]
    private static ShopDatas Info(Player player) => player.State<ShopDatas>();
}
