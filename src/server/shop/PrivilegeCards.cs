/*
 * Answers the month card call with the player's MonthCards state, unchanged.
 */
using proto.shop;

namespace Lanternmarch.Server;

internal static class PrivilegeCards
{
    [Handles(CallIds.RpcMonthCardInfo)]
    private static MonthCards Info(Player player) => player.State<MonthCards>();
}
