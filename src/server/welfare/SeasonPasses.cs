using proto.activity;

namespace Lanternmarch.Server;

/// <summary>
/// The season pass: a track of levels, each with a free reward and one for the bought tier, climbed by the season
/// experience of claimed tasks. Past the last level a repeating reward is earned level by level. A season without
/// dates of its own runs for four weeks, and the seasons take turns; a new season starts the track again.
/// </summary>
internal static class SeasonPasses
{
    private const int Free = 0;
    private const int Paid = 1;
    private const int Bought = 1;
    private const int Reached = (int)RewardState.Achieved;
    private const int Claimed = (int)RewardState.Received;
    private const int WeeksPerSeason = 4;
    private const int SecondsPerWeek = 7 * Calendar.SecondsPerDay;

    [Handles(CallIds.rpc_season_pass)]
    private static RspSeasonPass Act(Player player, ReqSeasonPass request)
    {
        // The login asks for the pass whatever the player's level; only what changes it waits for its page to open.
        if (request.Action != ActivityAction.Get)
            player.RequireOpen(Function.Welfare_WarOrder);
        var pass = Current(player);
        switch (request.Action)
        {
            case ActivityAction.Get:
                break;
            case ActivityAction.Oneclick:
                Claim(player, pass);
                break;
            case ActivityAction.Buyexp:
                BuyLevel(player, pass);
                break;
            default:
                throw new Refusal(err.BadInput, "Unknown action");
        }
        return new RspSeasonPass { List = pass };
    }

    /// <summary>The pass of the season that runs now, started afresh when the season has changed.</summary>
    public static SeasonPassList Current(Player player)
    {
        var pass = player.State<SeasonPassList>();
        if (Running(player) is not { } running)
            return pass;

        var (schedule, season) = running;
        if (pass.Season?.Season != season.Season || pass.CurSeason != schedule.SeasonType)
        {
            pass.Season = season;
            pass.CurSeason = schedule.SeasonType;
            pass.Level = 1;
            pass.Exp = 0;
            pass.List = new PassUint();
            var paid = player.State<PaidLoops>();
            (paid.Counted, paid.Cycles) = (true, 0);
        }
        pass.List ??= new PassUint();
        Mark(player, pass, schedule);
        return pass;
    }

    [Listens]
    private static void CountTask(Player player, TaskEvent deed)
    {
        if (deed.Condition != (int)TaskCondition.TaskClaimed)
            return;
        if (player.Tables.Find<DRTask>(deed.Subject) is not { SeasonExp: > 0 } task)
            return;

        var pass = Current(player);
        if (pass.Season is null)
            return;
        Gain(player, pass, task.SeasonExp);
        player.Notify(GameNoticeCode.SeasonPassUpdate, pass);
    }

    [Listens]
    private static void Quote(Player player, OrderQuote quote)
    {
        if (quote.Type != OrderType.SeasonPass)
            return;

        var (schedule, _) = Running(player).OrRefuse(err.ActivityNotOpen);
        Refuse.If(quote.OfferId != schedule.ShopID, err.IllegalShop);
        Refuse.If(Current(player).List.Gear.GetValueOrDefault(Paid) == Bought, err.AlreadyBought);
        quote.Product = player.Tables.Find<DRShop>(schedule.ShopID);
    }

    [Listens]
    private static void Deliver(Player player, OrderDelivery order)
    {
        if (order.Type != OrderType.SeasonPass)
            return;

        var pass = Current(player);
        pass.List.Gear[Paid] = Bought;
        if (Running(player) is { Schedule: var schedule })
            Mark(player, pass, schedule);
        order.Reply.SeasonPass = pass;
    }

    private static RunningSeason? Running(Player player)
    {
        var now = player.Now;
        var schedules = player.Tables.All<DRSeasonSchedule>().ToList();
        foreach (
            var row in schedules.Where(row => row.SeasonStart > 0 && row.SeasonStart <= now && now < row.SeasonClosed)
        )
            return new(
                row,
                new SeasonInfo
                {
                    Season = row.Id,
                    Type = row.SeasonType,
                    StartTime = row.SeasonStart,
                    EndTime = row.SeasonClosed,
                }
            );

        var turns = schedules.Where(row => row.SeasonStart <= 0 && row.SeasonClosed <= 0).ToList();
        if (turns.Count == 0)
            return null;
        var number = Calendar.WeekOf(now) / WeeksPerSeason;
        var start = Calendar.StartOfWeek(now) - (long)(Calendar.WeekOf(now) % WeeksPerSeason) * SecondsPerWeek;
        var schedule = turns[number % turns.Count];
        return new(
            schedule,
            new SeasonInfo
            {
                Season = number,
                Type = schedule.SeasonType,
                StartTime = start,
                EndTime = start + WeeksPerSeason * SecondsPerWeek,
            }
        );
    }

    private sealed record RunningSeason(DRSeasonSchedule Schedule, SeasonInfo Season);

    private static List<DRSeasonReward> Track(Player player)
    {
        var schedule = Running(player)?.Schedule;
        return schedule is null
            ? []
            : [.. player.Tables.All<DRSeasonReward>().Where(row => row.Type == schedule.RewardType)];
    }

    private static DRSeasonReward? Repeating(List<DRSeasonReward> track) => track.Find(row => row.Times >= 2);

    /// <summary>Every reached level has both of its rewards on record, the bought one only claimable once bought.</summary>
    private static void Mark(Player player, SeasonPassList pass, DRSeasonSchedule schedule)
    {
        var bought = pass.List.Gear.GetValueOrDefault(Paid) == Bought;
        foreach (var row in player.Tables.All<DRSeasonReward>().Where(row => row.Type == schedule.RewardType))
        {
            if (row.Times >= 2 || row.Level > pass.Level)
                continue;
            if (!pass.List.State.TryGetValue(row.Id, out var states))
                pass.List.State[row.Id] = states = new StateList();
            states.List[Free] = Math.Max(states.List.GetValueOrDefault(Free), Reached);
            states.List[Paid] = bought
                ? Math.Max(states.List.GetValueOrDefault(Paid), Reached)
                : states.List.GetValueOrDefault(Paid);
        }
    }

    private static void Claim(Player player, SeasonPassList pass)
    {
        Refuse.If(pass.Season is null, err.ActivityNotOpen);
        var bought = pass.List.Gear.GetValueOrDefault(Paid) == Bought;
        var track = Track(player);
        Bundle rewards = [];
        foreach (var row in track.Where(row => row.Times < 2 && row.Level <= pass.Level))
        {
            var states = pass.List.State[row.Id].List;
            if (states[Free] != Claimed)
                rewards.Add(row.FreePresents);
            states[Free] = Claimed;
            if (!bought)
                continue;
            if (states[Paid] != Claimed)
                rewards.Add(row.T1Presents);
            states[Paid] = Claimed;
        }

        if (Repeating(track) is { } loop)
        {
            var paid = PaidCycles(player, pass, bought);
            var pending = Math.Min(pass.Level - loop.Id - pass.List.CycTimes + 1, loop.Times - pass.List.CycTimes);
            if (pending > 0)
            {
                rewards.Add(loop.FreePresents, pending);
                pass.List.CycTimes += pending;
            }
            // Like every level's, the repeating reward's bought tier is owed for the times taken before the purchase.
            if (bought && pass.List.CycTimes > paid.Cycles)
            {
                rewards.Add(loop.T1Presents, pass.List.CycTimes - paid.Cycles);
                paid.Cycles = pass.List.CycTimes;
            }
        }
        Refuse.If(rewards.IsEmpty, err.NoRewardFind);
        player.Grant(rewards);
    }

    /// <summary>
    /// The times of the repeating reward whose bought tier has been paid. A pass kept from before they were counted
    /// had the tier paid with each time it was bought for.
    /// </summary>
    private static PaidLoops PaidCycles(Player player, SeasonPassList pass, bool bought)
    {
        var paid = player.State<PaidLoops>();
        if (!paid.Counted)
            (paid.Counted, paid.Cycles) = (true, bought ? pass.List.CycTimes : 0);
        return paid;
    }

    private sealed class PaidLoops
    {
        public bool Counted { get; set; }
        public int Cycles { get; set; }
    }

    /// <summary>Buys the experience that the current level still lacks.</summary>
    private static void BuyLevel(Player player, SeasonPassList pass)
    {
        Refuse.If(pass.Season is null, err.ActivityNotOpen);
        var row = LevelRow(Track(player), pass).OrRefuse(err.TimesMaxLimit, "The track is complete");
        var missing = Math.Max(0, row.Exp - pass.Exp);
        player.Spend(ItemIds.Diamond, (long)player.Const(consts.SeasonExperienceDiamondPrice) * missing);
        Gain(player, pass, missing);
    }

    /// <summary>The row whose experience completes the level, or none once the repeating reward is used up.</summary>
    private static DRSeasonReward? LevelRow(List<DRSeasonReward> track, SeasonPassList pass)
    {
        if (track.Find(row => row.Times < 2 && row.Level == pass.Level) is { } level)
            return level;
        var loop = Repeating(track);
        return loop is not null && pass.Level >= loop.Level && pass.Level < loop.Id + loop.Times - 1 ? loop : null;
    }

    private static void Gain(Player player, SeasonPassList pass, int experience)
    {
        var track = Track(player);
        pass.Exp += experience;
        while (LevelRow(track, pass) is { Exp: > 0 } row && pass.Exp >= row.Exp)
        {
            pass.Exp -= row.Exp;
            pass.Level++;
        }
        if (LevelRow(track, pass) is null)
            pass.Exp = 0;
        if (Running(player) is { Schedule: var schedule })
            Mark(player, pass, schedule);
    }
}
