using proto.user;

namespace Lanternmarch.Server;

internal static class GuideRewards
{
    [Handles(CallIds.rpc_uilead_reward_info)]
    private static UiLeadRewardData Info(Player player) => player.State<UiLeadRewardData>();
}
