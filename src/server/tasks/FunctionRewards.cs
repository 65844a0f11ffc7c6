using proto.user;

namespace Lanternmarch.Server;

internal static class FunctionRewards
{
    [Handles(CallIds.rpc_function_reward_info)]
    private static RpsFunctionReward Info(Player player) => player.State<RpsFunctionReward>();
}
