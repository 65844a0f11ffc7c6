using proto.activity;

namespace Lanternmarch.Server;

internal static class HeroCultivation
{
    [Handles(CallIds.rpc_activity_role_cultivate_info)]
    private static ActivityRoleCultivateDatas Info(Player player) => player.State<ActivityRoleCultivateDatas>();
}
