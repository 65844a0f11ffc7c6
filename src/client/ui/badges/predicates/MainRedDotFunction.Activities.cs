/*
 * Answers whether an activity, sign-in, advert, season or online reward is waiting. ActivityRedDot
 * and StarCallRedDot take the open activities of a type, one row for each sub type, and a switch
 * sends each row to its own check. Those checks mostly use the row's RelatId to find table rows
 * and the player's records to see what is earned and not yet claimed. Shop, fund and card
 * questions go on to helpers shared with the other parts of the class. A missing record usually
 * means no badge, but IsActivityGacha treats missing draws as due.
 */
using proto.activity;
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    private const int Claimable = 1;
    private const int Claimed = 2;
    private const int FreeTrack = 1;

    /// <summary>The hub of an activity type: one of its sub types, or with a type below 1 any.</summary>
    public bool ActivityRedDot(int type, int actType)
    {
        if (!Global.FuncUnLock(Function.GachaActivity, actType))
            return false;

        // The whole set is kept beside the filtered one because the Gacha check also needs the
        // GachaTimesAward entry, even when the caller asked for Gacha alone.
        var open = Global.GetOpenActivityType((ActivityType)actType);
        return open.Where(entry => type < 1 || (int)entry.Key == type)
            .Any(entry =>
                entry.Key switch
                {
                    ActivitySubType.SignIn => IsActivitySignIn(entry.Value),
                    ActivitySubType.GiftBag => IsActivityGiftBag(entry.Value),
                    ActivitySubType.Task => IsActivityTask(entry.Value),
                    ActivitySubType.CumulativeRecharge => ActivityCumuRechargeRedDot(entry.Value),
                    ActivitySubType.BattlePass => IsActivityBattlePass(entry.Value),
                    ActivitySubType.Gacha => ActivityGachaRedDot(entry.Value, open),
                    ActivitySubType.RoleCultivate => GachaCultivateAward(entry.Value),
                    ActivitySubType.Privilege => ActivityPrivilegeRedDot(entry.Value),
                    _ => false,
                }
            );
    }

    public bool GachaActivityRedDot(int type, int actType) => ActivityRedDot(type, actType);

    public bool StarCallRedDot(int type) =>
        Global
            .GetOpenActivityType(ActivityType.StarCall)
            .Any(entry => (type < 1 || (int)entry.Key == type) && IsActivityShow((int)entry.Key, entry.Value));

    /// <summary>
    /// Not the same map as in ActivityRedDot: Gacha is judged by IsActivityGacha here and by
    /// ActivityGachaRedDot there. A new sub type has to be added to each switch that should report
    /// it, or it falls to false.
    /// </summary>
    public bool IsActivityShow(int type, DRActivityList? table) =>
        table is not null
        && (ActivitySubType)type switch
        {
            ActivitySubType.Gacha => IsActivityGacha(table),
            ActivitySubType.SignIn => IsActivitySignIn(table),
            ActivitySubType.WeeklyPass => IsActivityWeeklyPass(table),
            ActivitySubType.Task => IsActivityTask(table),
            ActivitySubType.CumulativeDays => IsActivityCumulativeDays(table),
            ActivitySubType.GiftBag => IsActivityGiftBag(table),
            _ => false,
        };

    /// <summary>
    /// Due while no drop is selected, which includes having no draw record, and after that only
    /// when a draw can be made. The privilege total for this pool is passed on as its free times.
    /// </summary>
    public bool IsActivityGacha(DRActivityList activity) =>
        Row<DRGachaSchedule>(activity.RelatId) is { } pool
        && (
            Draws(pool) is not { SelectDropSeq: > 0 }
            || CanDraw(pool, (int)Global.GetPrivilegeTotalValue(PrivilegeType.TargetPoolFreeTimes, pool.Id))
        );

    public bool IsActivitySignIn(DRActivityList activity) => SignInRewardDue(activity.RelatId);

    /// <summary>
    /// The day offset runs from the later of the activity's start and the last claim. If the pass
    /// was never claimed, 1 is added so that the first day counts: an offset of 0 gives 1 and is
    /// due, while after a claim an offset of 0 stays 0 and is not.
    /// </summary>
    public bool IsActivityWeeklyPass(DRActivityList activity) =>
        LastCard(activity.RelatId) is { Active: true } card
        && Schedule(activity) is { } schedule
        && Utils.TimeHelp.OffsetDay(Math.Max(schedule.BeginTime, card.AwardTime)) + (card.AwardTime < 1 ? 1 : 0) > 0;

    public bool IsActivityTask(DRActivityList activity) => TaskPageAnyOneFinish(activity.RelatId);

    public bool IsActivityCumulativeDays(DRActivityList activity) => AnyContinueRecharge(activity.RelatId);

    /// <summary>
    /// A Num below 1 means no purchase limit here, whereas IsPacksRedDot compares with Num as it
    /// stands.
    /// </summary>
    public bool IsActivityGiftBag(DRActivityList activity) =>
        productionTable[activity.RelatId]
            .Any(row =>
                IsFreeOrAdvert(row) && Global.IsUnlockProduction(row) && (row.Num < 1 || Bought(row.Id) < row.Num)
            );

    /// <summary>An activity's shop never asks for attention.</summary>
    public bool IsActivityShop(DRActivityList activity) => false;

    public bool ActivityCumuRechargeRedDot(DRActivityList activity) =>
        Total(activity.RelatId) is { } total
        && Rows<DRRechargeAward>().Any(row => row.Type == activity.RelatId && IsEarned(row, total));

    /// <summary>
    /// The first row of the group supplies the fund type, so the rows of one group are expected to
    /// share it.
    /// </summary>
    public bool IsActivityBattlePass(DRActivityList activity) =>
        Rows<DRFund>().FirstOrDefault(row => row.Group == activity.RelatId) is { } fund
        && IsFundRedDot(fund.Type, fund.Group, DayOf(activity));

    public bool ActivityGachaRedDot(DRActivityList activity, Dictionary<ActivitySubType, DRActivityList> openList) =>
        IsRecruitRedDot(activity.RelatId)
        || GachaTimesAward(
            Row<DRGachaSchedule>(activity.RelatId),
            openList.GetValueOrDefault(ActivitySubType.GachaTimesAward)
        );

    public bool GachaCultivateAward(DRActivityList activity) =>
        Global._RoleCultivateInfo.Data.GetValueOrDefault(activity.Id) is { } data
        && Rows<DRRoleCultivate>()
            .Any(row =>
                row.Group == activity.RelatId
                && !data.Reward.ContainsKey(row.Id)
                && data.RoleStar.GetValueOrDefault(row.Roleid) >= row.RoleStar
            );

    /// <summary>
    /// Without a schedule DayOf gives 0, so rows that unlock on day 1 or later stay shut. Rows off
    /// the free track also need the card named by RelatId.
    /// </summary>
    public bool ActivityPrivilegeRedDot(DRActivityList activity) =>
        Global._ActivityPrivilegeInfo.Data.GetValueOrDefault(activity.Id) is { } data
        && Rows<DRPrivilegeReward>()
            .Any(row =>
                row.Group == activity.RelatId
                && row.UnlockDay <= DayOf(activity)
                && !data.RewardIds.Contains(row.Id)
                && (row.Type == FreeTrack || OwnsCard(row.RelatId))
            );

    /// <summary>
    /// Days are signed up to Days and claimed up to RewardDays: with 5 and 3, the rows for days 4
    /// and 5 are due.
    /// </summary>
    public bool SignInRewardDue(int type) =>
        Global.SignInDatas.Data.GetValueOrDefault(type) is { } signed
        && Rows<DRSignIn>().Any(row => row.Type == type && row.Days > signed.RewardDays && row.Days <= signed.Days);

    /// <summary>
    /// Besides the states marked claimable, a cumulative row is due once enough adverts are
    /// watched, even if it has no state yet: a missing state reads as 0, which is not Claimed.
    /// </summary>
    public bool AdvertRewardDue()
    {
        var adverts = Global.AdTotalInfo;
        return adverts.Reward.Values.Contains(Claimable)
            || adverts.Privilege.Values.Contains(Claimable)
            || Rows<DRAdCumulative>()
                .Any(row => adverts.Times >= row.AdNumber && adverts.Reward.GetValueOrDefault(row.Id) != Claimed);
    }

    public bool SeasonRewardDue()
    {
        if (Global.SeasonPassList is not { List: { } pass, Level: var level })
            return false;

        foreach (var row in Rows<DRSeasonReward>())
        {
            // A row without state is skipped before its Loop flag is read, so a looping row needs
            // an entry too.
            if (!pass.State.TryGetValue(row.Id, out var tiers))
                continue;
            // The looping row settles the answer and rows after it are not read, so it belongs
            // last. With Id 50, level 53 and Times 10 it is due while CycTimes is 0 to 3, and at 4
            // no longer.
            if (row.Loop)
                return level - row.Id >= pass.CycTimes && pass.CycTimes < row.Times;
            if (tiers.List.GetValueOrDefault(0) == Claimable || tiers.List.GetValueOrDefault(1) == Claimable)
                return true;
        }
        return false;
    }

    public bool OnlineRewardDue() =>
        Rows<DROnlineTimeReward>().Any(row => Global.GetDataReming(row.Id)?.State == Claimable);

    private static ActivityInfo? Schedule(DRActivityList activity) =>
        Global.ActivityInfoList.Infos.GetValueOrDefault(activity.Id);

    /// <summary>
    /// Counts from 1 on the opening day; 0 means the activity has no schedule.
    /// </summary>
    private static int DayOf(DRActivityList activity) =>
        Schedule(activity) is { } schedule ? Utils.TimeHelp.OffsetDay(schedule.BeginTime) + 1 : 0;

    /// <summary>
    /// A Duration below 1 means the card does not run out, so its EndTime is ignored.
    /// </summary>
    private static bool OwnsCard(int id) =>
        Row<DRPrivilegeCard>(id) is { } row
        && Global.MonthCards.MonthCardList.Any(card => card.CardId == id && (row.Duration < 1 || Now < card.EndTime));
}
