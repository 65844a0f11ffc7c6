/*
 * Answers the fund info call with the player's FundDatas state, unchanged.
 */
using proto.shop;

namespace Lanternmarch.Server;

internal static class Funds
{
    [Handles(CallIds.RpcFundInfo)]
    private static FundDatas Info(Player player) => player.State<FundDatas>();
}
