using proto.activity;

namespace Lanternmarch.Server;

internal static class PrivilegeRewards
{
    [Handles(CallIds.rpc_activity_privilege_reward_info)]
    private static ActivityPrivilegeRewardDatas Info(Player player) => player.State<ActivityPrivilegeRewardDatas>();
}
