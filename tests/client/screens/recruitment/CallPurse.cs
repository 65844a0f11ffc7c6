using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Recruitment;

/// <summary>What the calls that a card opens want of the player, set on the server and heard by the client.</summary>
internal static class CallPurse
{
    /// <summary>Leaves the player holding the call's price and <paramref name="beyond"/> more, fewer when it is below 0.</summary>
    public static void HoldPrice(this Driver game, DrawPrice price, int beyond, string what) =>
        game.Tell(
            player => player.Grant(price.Item, (int)(price.Cost + beyond - player.CountOf(price.Item))),
            () => price.Held == price.Cost + beyond,
            what
        );

    /// <summary>Grants the privilege that opens <paramref name="pool"/>, as its card does.</summary>
    public static void OpenByItsCard(this Driver game, DRGachaSchedule pool)
    {
        var opens = Utils
            .Table.Rows<DRPrivilege>()
            .First(row =>
                (row.EftId == (int)Const.TableDefine.PrivilegeType.UnlockGachaType && row.Param1 == pool.Type)
                || (row.EftId == (int)Const.TableDefine.PrivilegeType.UnlockTargetPool && row.Param1 == pool.Id)
            );
        game.Tell(
            player => player.GrantPrivilege(opens.Id),
            () => pool.IsUnlockedByPrivilege(),
            "the call opened",
            ClientEntry.Global.RpcPrivilegesInfo
        );
    }
}
