/*
 * Adds 120 bounty vouchers to what the mid-game account holds.
 */
using Lanternmarch.Server;

namespace Lanternmarch.Dev;

public sealed class VeteranBounties : IVeteranSetup
{
    public void Apply(Player player) => player.Grant(ItemIds.BountyVoucher, 120);
}
