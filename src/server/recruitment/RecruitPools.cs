using proto.shop;

namespace Lanternmarch.Server;

internal static class RecruitPools
{
    [Handles(CallIds.RpcGachaInfo)]
    private static GachaInfo Info(Player player) => player.State<GachaInfo>();
}
