using proto.shop;

namespace Lanternmarch.Server;

/// <summary>
/// The star call: a pool of an activity from which the player first wishes for one hero, whose guarantee then counts
/// the draws since that hero last came.
/// </summary>
internal static class StarCalls
{
    public const int PoolType = 6;
    private const int DrawCountPage = 12;

    public static bool IsStarCall(DRGachaSchedule pool) => pool.Type == PoolType;

    [Handles(CallIds.rpc_gacha_select_drop)]
    private static GachaUnit Wish(Player player, GachaSelectDropReq request)
    {
        var pool = player.Tables.Find<DRGachaSchedule>(request.Id).OrRefuse(err.BadInput);
        Refuse.Unless(IsStarCall(pool), err.BadInput);
        Refuse.Unless(request.Seq >= 1 && request.Seq <= pool.SelectContent.Count, err.BadInput);
        RequireRunning(player, pool);
        var pools = player.State<GachaInfo>().Gachas;
        if (!pools.TryGetValue(pool.Id, out var state))
            pools[pool.Id] = state = new GachaUnit { Id = pool.Id };
        state.SelectDropSeq = request.Seq;
        return state;
    }

    /// <summary>Claims every reward of the group that the pool's draws have reached, in one reward notice.</summary>
    [Handles(CallIds.rpc_gacha_times_reward)]
    private static GachaUnit ClaimDrawCounts(Player player, GachaTimesRewardReq request)
    {
        var activity = player
            .Tables.All<DRActivityList>()
            .FirstOrDefault(row => row.Type == DrawCountPage && row.RelatId == request.Group)
            .OrRefuse(err.BadInput);
        var pool = player
            .Tables.All<DRGachaSchedule>()
            .FirstOrDefault(row => row.TimesRewardID == activity.Id)
            .OrRefuse(err.BadInput);
        Refuse.Unless(ActivityCalendar.IsRunning(player, activity.Id), err.NotOpen);
        var state = player.State<GachaInfo>().Gachas.GetValueOrDefault(pool.Id).OrRefuse(err.NoRewardFind);
        BeginRun(player, pool, state);
        var due = player
            .Tables.All<DRGachaTimesReward>()
            .Where(row => row.Group == request.Group && row.Times <= state.TotalCount)
            .Where(row => !state.TimesRewardIds.Contains(row.Id))
            .ToList();
        Refuse.If(due.Count == 0, err.NoRewardFind);
        var rewards = new Bundle();
        foreach (var row in due)
        {
            rewards.Add(row.Reward);
            state.TimesRewardIds.Add(row.Id);
        }
        player.Grant(rewards);
        return state;
    }

    /// <summary>
    /// Each run of the star call counts its own draws toward its rewards, which are taken afresh. A pool met for the
    /// first time keeps its count, so that a game kept from before runs were recorded loses nothing.
    /// </summary>
    public static void BeginRun(Player player, DRGachaSchedule pool, GachaUnit state)
    {
        if (!IsStarCall(pool) || player.Tables.Find<DRActivityList>(pool.TimesRewardID) is not { } activity)
            return;

        var began = player.State<Runs>().Began;
        var seen = began.ContainsKey(pool.Id);
        if (!ActivityCalendar.IsNewRun(player, activity, began, pool.Id) || !seen)
            return;
        state.TotalCount = 0;
        state.TimesRewardIds.Clear();
    }

    public static void RequireRunning(Player player, DRGachaSchedule pool)
    {
        player.RequireOpen(Function.StarCall);
        Refuse.Unless(
            player
                .Tables.All<DRActivityList>()
                .Where(row => row.RelatId == pool.Id)
                .Any(row => ActivityCalendar.IsRunning(player, row.Id)),
            err.NotOpen
        );
    }

    /// <summary>Refuses a draw before a wish, or beyond the day's limit, and counts it toward that limit.</summary>
    public static void Admit(DRGachaSchedule pool, GachaUnit state, int draws)
    {
        Refuse.If(state.SelectDropSeq < 1, err.NotAllowed);
        if (pool.LimitItem is [_, var limit, ..])
        {
            Refuse.If(state.DailyLimitCount + draws > limit, err.TimesMaxLimit);
            state.DailyLimitCount += draws;
        }
    }

    /// <summary>The wished hero comes by the guarantee, or by luck; either starts its count again.</summary>
    public static List<GachaResUnit> Roll(Player player, DRGachaSchedule pool, GachaUnit state, int draws)
    {
        var wish = pool.SelectContent[state.SelectDropSeq - 1].inters;
        var (wishDrop, period) = (wish[1], wish[2]);
        var wished = player.Tables.Get<DRDrop>(wishDrop).RegularDrop.Select(entry => entry.inters[0]).ToHashSet();
        List<GachaResUnit> results = [];
        while (results.Count < draws)
        {
            var due = ++state.SelectDropGuaranteeTimes >= period;
            var (id, count) = player.Roll(due ? wishDrop : pool.Content).First();
            results.Add(new GachaResUnit { Id = $"{id}", Num = count });
            if (due || wished.Contains(id))
                state.SelectDropGuaranteeTimes = 0;
        }
        return results;
    }

    [Listens]
    private static void Refill(Player player, DayChanged _)
    {
        foreach (var state in player.State<GachaInfo>().Gachas.Values)
            state.DailyLimitCount = 0;
    }

    /// <summary>By pool, the start of the run that its count belongs to.</summary>
    private sealed class Runs
    {
        public Dictionary<int, long> Began { get; set; } = [];
    }
}
