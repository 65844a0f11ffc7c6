/*
 * Claim grants the same fixed number of diamonds whichever feature is named, and records the
 * feature's id in the player's state so that a second claim is refused.
 */
using proto.user;

namespace Lanternmarch.Server;

/// <summary>A few diamonds, once, for each feature that the player has had to unlock.</summary>
internal static class FunctionRewards
{
    [Handles(CallIds.rpc_function_reward_info)]
    private static RpsFunctionReward Info(Player player) => player.State<RpsFunctionReward>();

    [Handles(CallIds.rpc_get_function_reward)]
    private static RpsFunctionReward Claim(Player player, ReqGetFunctionReward request)
    {
        var row = player.Tables.Find<DRFunction>(request.Id).OrRefuse();
        var record = Info(player);
        // A feature without conditions is open from the start, so it earns nothing.
        Refuse.If(row.Conditions.Count == 0, err.NoRewardFind);
        Refuse.If(record.Recevied.Contains(row.Id), err.AlreadyRecieved);
        player.RequireOpen(row.Id);
        record.Recevied.Add(row.Id);
        player.Grant(ItemIds.Diamond, FeatureGifts.Diamonds);
        return record;
    }
}
