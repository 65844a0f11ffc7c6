/*
 * Tells whether a level's gift can be bought now; missing VipData means no.
 */
namespace RedDot;

public sealed partial class MainRedDotFunction
{
    public bool CanBuyVipGift(int vipId) =>
        Row<DRVIPLevel>(vipId) is { } level
        && Global.VipData?.Rewards.Contains(vipId) == false
        && Holds(level.VIPPrice)
        && Global.GetVipId() >= vipId;
}
