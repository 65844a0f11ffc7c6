using proto.shop;

namespace Lanternmarch.Server;

internal static class LimitedOffers
{
    [Handles(CallIds.rpc_limit_gift)]
    private static LimitGifts Info(Player player) => player.State<LimitGifts>();
}
