/*
 * Decides when patrol shows a red dot: for a free or advert run still unused, or for a haul worth
 * claiming.
 */
using proto.consts;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    private const int SecondsPerPatrol = 600;
    private const int PatrolSecondsWorthClaiming = 3600;

    public bool PatrolMain() => PatrolFast() || PatrolReward();

    public bool PatrolFast() => PatrolAd() || PatrolFree();

    /// <summary>
    /// Two counted steps and 2400 seconds give 1200 + 2400 = 3600, just enough.
    /// </summary>
    public bool PatrolReward() =>
        Global.PatrolData is { Rewards.Count: > 0 } patrol
        && Now - patrol.CountBeginTime + patrol.Count * SecondsPerPatrol >= PatrolSecondsWorthClaiming;

    /// <summary>
    /// Without a record the comparison is false, so no dot.
    /// </summary>
    public bool PatrolAd() => Global.PatrolData?.AdTimes < (int)Const.GetTableFloatConst(consts.PatrolDailyAdTimes);

    public bool PatrolFree() =>
        Global.PatrolData?.FreeTimes
        < (int)Global.GetPrivilegeTotalValue(PrivilegeType.PatrolFreeTimesAdd)
            + (int)Const.GetTableFloatConst(consts.PatrolDailyFreeTimes);
}
