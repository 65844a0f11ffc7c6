using proto.user;

namespace Lanternmarch.Server;

internal static class RechargeRewards
{
    [Handles(CallIds.RpcTotalRechargeInfo)]
    private static TotalRechargeDatas Totals(Player player) => player.State<TotalRechargeDatas>();

    [Handles(CallIds.rpc_continue_recharge_info)]
    private static ContinueRechargeDatas Streaks(Player player) => player.State<ContinueRechargeDatas>();
}
