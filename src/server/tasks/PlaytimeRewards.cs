using proto.user;

namespace Lanternmarch.Server;

internal static class PlaytimeRewards
{
    [Handles(CallIds.rpc_online_time_reward_info)]
    private static RpsOnlineTimeRewardInfo Info(Player player) => player.State<RpsOnlineTimeRewardInfo>();
}
