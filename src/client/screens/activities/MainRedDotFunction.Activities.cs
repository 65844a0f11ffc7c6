/*
 * Decides whether an activity's entry shows a red dot, meaning that something in it awaits the
 * player. ActivityRedDot and StarCallRedDot fill one shared dictionary with the open activities of
 * a type, then ask the rule of each sub type until one says yes. Many rules search a table for a
 * row that has been reached but not claimed, with the activity's RelatId choosing the rows.
 * Several pass their values in as an argument to a static lambda, which captures nothing and so
 * needs no new closure for each question.
 */
using proto.activity;
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    private const int Claimable = 1;
    private const int Claimed = 2;
    private const int FreeTrack = 1;

    // Filled again by each question below; none of the rules they ask comes back to them.
    private readonly Dictionary<ActivitySubType, DRActivityList> _openActivities = [];

    /// <summary>The hub of an activity type: one of its sub types, or with a type below 1 any.</summary>
    public bool ActivityRedDot(int type, int actType)
    {
        if (!Global.FuncUnLock(Function.GachaActivity, actType))
            return false;

        var open = _openActivities;
        // The dictionary is walked while the rules run, so a rule that filled it again would break
        // the loop.
        Global.FillOpenActivityType((ActivityType)actType, open);
        foreach (var (subType, activity) in open)
        {
            if (type >= 1 && (int)subType != type)
                continue;
            // A sub type without a case never lights the hub. WeeklyPass and CumulativeDays, for
            // example, are answered in IsActivityShow instead.
            var due = subType switch
            {
                ActivitySubType.SignIn => IsActivitySignIn(activity),
                ActivitySubType.GiftBag => IsActivityGiftBag(activity),
                ActivitySubType.Task => IsActivityTask(activity),
                ActivitySubType.CumulativeRecharge => ActivityCumuRechargeRedDot(activity),
                ActivitySubType.BattlePass => IsActivityBattlePass(activity),
                ActivitySubType.Gacha => ActivityGachaRedDot(activity, open),
                ActivitySubType.RoleCultivate => GachaCultivateAward(activity),
                ActivitySubType.Privilege => ActivityPrivilegeRedDot(activity),
                _ => false,
            };
            if (due)
                return true;
        }
        return false;
    }

    public bool GachaActivityRedDot(int type, int actType) => ActivityRedDot(type, actType);

    /// <summary>
    /// Unlike ActivityRedDot, this asks for no unlocked function, and its rules come from
    /// IsActivityShow. A type below 1 again means any sub type.
    /// </summary>
    public bool StarCallRedDot(int type)
    {
        Global.FillOpenActivityType(ActivityType.StarCall, _openActivities);
        foreach (var (subType, activity) in _openActivities)
        {
            if ((type < 1 || (int)subType == type) && IsActivityShow((int)subType, activity))
                return true;
        }
        return false;
    }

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
    /// Due while the pool has no draw record or nothing selected in it; after a selection, only
    /// while CanDraw allows a draw, with the free times from privileges counted in.
    /// </summary>
    public bool IsActivityGacha(DRActivityList activity) =>
        Row<DRGachaSchedule>(activity.RelatId) is { } pool
        && (
            Draws(pool) is not { SelectDropSeq: > 0 }
            || CanDraw(pool, (int)Global.GetPrivilegeTotalValue(PrivilegeType.TargetPoolFreeTimes, pool.Id))
        );

    public bool IsActivitySignIn(DRActivityList activity) => SignInRewardDue(activity.RelatId);

    /// <summary>
    /// Days are counted from the last award or the schedule's start, whichever is later. A card
    /// never awarded gets one day extra, so it is due on the opening day itself (0 + 1). After an
    /// award today the count is 0 and the dot goes out; tomorrow it is 1 and due again.
    /// </summary>
    public bool IsActivityWeeklyPass(DRActivityList activity) =>
        LastCard(activity.RelatId) is { Active: true } card
        && Schedule(activity) is { } schedule
        && Utils.TimeHelp.OffsetDay(Math.Max(schedule.BeginTime, card.AwardTime)) + (card.AwardTime < 1 ? 1 : 0) > 0;

    public bool IsActivityTask(DRActivityList activity) => TaskPageAnyOneFinish(activity.RelatId);

    public bool IsActivityCumulativeDays(DRActivityList activity) => AnyContinueRecharge(activity.RelatId);

    /// <summary>
    /// A Num below 1 sets no purchase limit. With Num 3, two purchases leave the bag due and the
    /// third ends it.
    /// </summary>
    public bool IsActivityGiftBag(DRActivityList activity) =>
        Any(
            productionTable[activity.RelatId],
            0,
            static (row, _) =>
                IsFreeOrAdvert(row) && Global.IsUnlockProduction(row) && (row.Num < 1 || Bought(row.Id) < row.Num)
        );

    /// <summary>An activity's shop never asks for attention.</summary>
    public bool IsActivityShop(DRActivityList activity) => false;

    public bool ActivityCumuRechargeRedDot(DRActivityList activity) =>
        Total(activity.RelatId) is { } total
        && Any(
            Rows<DRRechargeAward>(),
            (activity.RelatId, total),
            static (row, asked) => row.Type == asked.RelatId && IsEarned(row, asked.total)
        );

    /// <summary>
    /// The group's first fund row supplies the type; the activity's day then tells the fund rule
    /// how far the pass has run.
    /// </summary>
    public bool IsActivityBattlePass(DRActivityList activity) =>
        First(Rows<DRFund>(), activity.RelatId, static (row, group) => row.Group == group) is { } fund
        && IsFundRedDot(fund.Type, fund.Group, DayOf(activity));

    /// <summary>
    /// The award for the number of draws is a separate activity of the same type, which is why the
    /// open list is passed in. When it is not open, the second rule gets null for it.
    /// </summary>
    public bool ActivityGachaRedDot(DRActivityList activity, Dictionary<ActivitySubType, DRActivityList> openList) =>
        IsRecruitRedDot(activity.RelatId)
        || GachaTimesAward(
            Row<DRGachaSchedule>(activity.RelatId),
            openList.GetValueOrDefault(ActivitySubType.GachaTimesAward)
        );

    /// <summary>
    /// Due when a role has at least the stars that a row asks for and the row's id is not among the
    /// rewards taken. A role missing from the data counts as 0 stars.
    /// </summary>
    public bool GachaCultivateAward(DRActivityList activity) =>
        Global._RoleCultivateInfo.Data.GetValueOrDefault(activity.Id) is { } data
        && Any(
            Rows<DRRoleCultivate>(),
            (activity.RelatId, data),
            static (row, asked) =>
                row.Group == asked.RelatId
                && !asked.data.Reward.ContainsKey(row.Id)
                && asked.data.RoleStar.GetValueOrDefault(row.Roleid) >= row.RoleStar
        );

    /// <summary>
    /// A reward must be in the activity's group, have reached its day and not be taken yet. Rows
    /// off the free track also need the card that their RelatId names.
    /// </summary>
    public bool ActivityPrivilegeRedDot(DRActivityList activity) =>
        Global._ActivityPrivilegeInfo.Data.GetValueOrDefault(activity.Id) is { } data
        && Any(
            Rows<DRPrivilegeReward>(),
            (activity, data),
            static (row, asked) =>
                row.Group == asked.activity.RelatId
                && row.UnlockDay <= DayOf(asked.activity)
                && !asked.data.RewardIds.Contains(row.Id)
                && (row.Type == FreeTrack || OwnsCard(row.RelatId))
        );

    /// <summary>
    /// Rewards are taken in order of days, so RewardDays marks the last one claimed. With 4 days
    /// signed and 2 rewarded, the rows for days 3 and 4 are due; with 4 and 4, none is.
    /// </summary>
    public bool SignInRewardDue(int type) =>
        Global.SignInDatas.Data.GetValueOrDefault(type) is { } signed
        && Any(
            Rows<DRSignIn>(),
            (type, signed),
            static (row, asked) =>
                row.Type == asked.type && row.Days > asked.signed.RewardDays && row.Days <= asked.signed.Days
        );

    private static ActivityInfo? Schedule(DRActivityList activity) =>
        Global.ActivityInfoList.Infos.GetValueOrDefault(activity.Id);

    /// <summary>
    /// The opening day is day 1, and two days later it is day 3. Without a schedule the result is
    /// 0, which keeps rewards from day 1 onwards closed.
    /// </summary>
    private static int DayOf(DRActivityList activity) =>
        Schedule(activity) is { } schedule ? Utils.TimeHelp.OffsetDay(schedule.BeginTime) + 1 : 0;

    private static bool OwnsCard(int id)
    {
        if (Row<DRPrivilegeCard>(id) is not { } row)
            return false;
        var cards = Global.MonthCards.MonthCardList;
        for (var index = 0; index < cards.Count; index++)
        {
            // A Duration below 1 means that the card does not expire; otherwise it stops counting
            // at the very moment of EndTime. The search goes on past an expired entry, since a
            // later one with the same id may still run.
            if (cards[index].CardId == id && (row.Duration < 1 || Now < cards[index].EndTime))
                return true;
        }
        return false;
    }
}
