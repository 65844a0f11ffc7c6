using proto.consts;

namespace Lanternmarch.Client;

/// <summary>The vouchers that patrols bring in and bounties cost.</summary>
public static class BountyVouchers
{
    public const int ItemId = 1000211;

    public static long Held => ClientEntry.Global.GetItemCount(ItemId);

    public static int Cap =>
        Const.GetTableConst(consts.BountyPointMaxNum)
        + (int)ClientEntry.Global.GetPrivilegeTotalValue(PrivilegeType.BountyMaxValueAdd);

    /// <summary>Asks first when some of the incoming vouchers would be lost to the cap.</summary>
    public static void Receive(int incoming, Action receive)
    {
        if (Held + incoming <= Cap)
            receive();
        else
            Utils.UI.OpenMsgBox("Tips_Bounty_FullItem", receive);
    }
}
