/*
 * Offers the quick patrol, which grants a fixed haul at once. Refresh takes the patrol table row
 * and draws the haul, the remaining tries and the price. The counters are worked out afresh from
 * the shared patrol record, while curBounty is kept from the last Refresh for the buy button. Both
 * buttons end in Collect, which sends the request and reports how the haul was obtained.
 */
using proto.consts;
using proto.user;

namespace Lanternmarch.Client;

/// <summary>Hours of patrol income at once: free, for diamonds or for an advert.</summary>
public sealed class FastPatrolPage : GameComponent
{
    private const int DiamondId = 1005000;
    private const int FreeOrPaid = 0;
    private const int ByAdvert = 1;

    public Transform Root = null!;
    public ItemCommonPrefab Item = null!;
    public Text AdTimes = null!;
    public Text BuyTimes = null!;
    public GameObject FreeDesc = null!;
    public ItemCommonConsume Cost = null!;

    /// <summary>Says what the stores could not take of the quick patrol's haul.</summary>
    public Text Full = null!;

    private int curBounty;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// Before the record has arrived an empty one stands in, so the page can be drawn without null
    /// checks.
    /// </summary>
    private static PatrolData Record => Global.PatrolData ?? new();

    private static int RemainAdTimes => Const.GetTableConst(consts.PatrolDailyAdTimes) - Record.AdTimes;

    private static int RemainFreeTimes =>
        Const.GetTableConst(consts.PatrolDailyFreeTimes) + Bonus(PrivilegeType.PatrolFreeTimesAdd) - Record.FreeTimes;

    private static int RemainCostTimes =>
        Const.GetTableConst(consts.PatrolDailyPayTimes) + Bonus(PrivilegeType.PatrolCostDiamondTimes) - Record.BuyTimes;

    /// <summary>
    /// Grows with each purchase of the day and is then held between 0 and the maximum. With a start
    /// of 50, growth of 20, 3 purchases and a reduction of 10 it is 50 + 60 - 10 = 100, or 80 if
    /// the maximum is 80.
    /// </summary>
    private static int Price =>
        Math.Clamp(
            Const.GetTableConst(consts.PatrolInitPrice)
                + Const.GetTableConst(consts.PatrolGrowthPrice) * Record.BuyTimes
                - Bonus(PrivilegeType.PatrolDiamondReduceComsume),
            0,
            Const.GetTableConst(consts.PatrolMaxPrice)
        );

    /// <summary>
    /// Expects a DRPatrol row; with anything else the page keeps what it shows.
    /// </summary>
    public override void Refresh(object? userdata = null)
    {
        if (userdata is not DRPatrol row)
            return;

        ChannelLogic.SendPageEvent(ShuShuPage.快速巡逻界面);
        Global.MDEvent_ADShow(SDKDefine.AdType_FastPatrol);
        Root.ShowRewards(Item, row.QuickOfflineReward.Select(entry => new DropInfo(entry.Key, entry.Value)));
        // Zero when the haul holds no vouchers. OnClickFastBuy needs it to warn about the cap, so
        // Refresh must have run first.
        curBounty = row.QuickOfflineReward.GetValueOrDefault(BountyVouchers.ItemId);
        var full = GlobalComponent.KeptOutWords(Global.KeptOutOf(row.QuickOfflineReward), PatrolPage.PatrolKeptOut);
        Full.SetActive(full != "");
        Full.SetTextEx(full);

        // Free tries are used up before paid ones. The same label counts whichever kind comes
        // next, and the price shows once no free try is left.
        var free = RemainFreeTimes > 0;
        AdTimes.SetText("Tips_RemainingTimes", RemainAdTimes);
        BuyTimes.SetText("Tips_RemainingTimes", free ? RemainFreeTimes : RemainCostTimes);
        FreeDesc.SetActive(free);
        if (free)
            Cost.Hide();
        else
            Cost.Refresh(Price, DiamondId);
    }

    public void OnClickFastAd()
    {
        if (RemainAdTimes < 1)
        {
            Utils.UI.OpenUITips("Tips_Count_NotEnough");
            return;
        }

        ChannelLogic.PlayVedio(
            SDKDefine.AdType_FastPatrol,
            watched =>
            {
                // An advert broken off collects nothing and sends no request.
                if (watched)
                    Collect(ByAdvert, "广告");
            }
        );
    }

    public void OnClickFastBuy()
    {
        // Read once per click, so the report names the kind that was checked even if the player
        // answers the voucher question later.
        var free = RemainFreeTimes > 0;
        if (!free && RemainCostTimes < 1)
            Utils.UI.OpenUITips("Tips_Count_NotEnough");
        // The server would refuse a paid run that the diamonds held do not cover.
        else if (free || Global.CheckDiamondCost(Price))
            BountyVouchers.Receive(curBounty, () => Collect(FreeOrPaid, free ? "免费" : "钻石"));
    }

    private static int Bonus(PrivilegeType type) => (int)Global.GetPrivilegeTotalValue(type);

    /// <summary>
    /// Free and paid runs send the same kind to the server; just the reported word tells them
    /// apart. The event is handed to the request as a callback instead of being sent up front.
    /// </summary>
    private static void Collect(int kind, string reportedAs)
    {
        GlobalComponent
            .ShowingRewards(() =>
                Global.RpcPatroalFastReward(
                    kind,
                    () => ChannelLogic.SendEvent(EMEvent.patrol, "patrolReward_get_type", reportedAs)
                )
            )
            .Forget();
    }
}
