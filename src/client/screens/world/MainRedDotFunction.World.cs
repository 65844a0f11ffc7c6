/*
 * Tells whether a world whose portal point is open still has an unclaimed gift.
 */
namespace RedDot;

public sealed partial class MainRedDotFunction
{
    public bool UnlockLevelGift() =>
        Any(
            Rows<DRWorld>(),
            0,
            static (row, _) => row.PortalsID > 0 && IsPointOpen(row.PortalsID) && !Global.UnlockLevelIsReward(row.Id)
        );
}
