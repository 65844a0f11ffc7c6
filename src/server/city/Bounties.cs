/*
 * Answers the bounty info call with the player's stored BountyData.
 */
using proto.user;

namespace Lanternmarch.Server;

internal static class Bounties
{
    [Handles(CallIds.RpcBountyInfo)]
    private static BountyData Info(Player player) => player.State<BountyData>();
}
