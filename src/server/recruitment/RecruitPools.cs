/*
 * Runs draws from recruit pools, from the checks and the payment to the granted rewards. Draw
 * checks the request, takes a free draw or a payment, and rolls; most results go straight to Keep,
 * which grants and counts them. A newcomer's result is only stored in TempRes by Propose, and
 * Redraw replaces it until Confirm passes it to Keep. Each pool's state lives in the player's
 * GachaInfo and is fetched through StateOf. Chests, star calls and event pools bring rules of
 * their own at marked branches.
 */
using ClientFramework;
using proto.shop;

namespace Lanternmarch.Server;

/// <summary>Drawing heroes from the pools: prices, free draws, guarantees and the newcomer's provisional result.</summary>
internal static class RecruitPools
{
    private const int EpicPool = 10003;

    /// <summary>
    /// Compared with a pool's type by cast. Newcomer makes a draw provisional, and the other two
    /// ask for a privilege; a type not named here gets neither treatment.
    /// </summary>
    private enum PoolType
    {
        Newcomer = 1,
        Lucky = 3,
        CampPoints = 4,
    }

    [Handles(CallIds.RpcGachaInfo)]
    private static GachaInfo Info(Player player)
    {
        // The client takes no pool from a later reply that it did not get here.
        foreach (var pool in player.Tables.All<DRGachaSchedule>())
            StateOf(player, pool);
        Chests.Privileges(player);
        return player.State<GachaInfo>();
    }

    [Handles(CallIds.RpcGacha)]
    private static RspGacha Draw(Player player, ReqGacha request)
    {
        var pool = player.Tables.Find<DRGachaSchedule>(request.ShopId).OrRefuse(err.BadInput);
        var state = StateOf(player, pool);
        RequireOpen(player, pool);
        // While a provisional result waits, a further draw only shows it again and charges
        // nothing.
        if (state.TempRes is not null)
            return Reply(state, state.TempRes.Rewards);

        Refuse.Unless(request.Count == 1 || request.Count == BatchOf(pool), err.BadInput);
        // A total of 0 means no limit. With a limit of 30 and 25 drawn, a batch of ten is refused
        // whole.
        Refuse.If(pool.TotalTimes > 0 && state.TotalCount + request.Count > pool.TotalTimes, err.TimesMaxLimit);
        if (Chests.IsChest(pool))
            Refuse.Unless(Chests.IsRunning(player, pool, state), err.NotOpen);
        else
            player.RequireHeroRoom(request.Count);
        if (StarCalls.IsStarCall(pool))
            StarCalls.Admit(pool, state, request.Count);
        if (request.Free)
            TakeFreeDraw(player, pool, state, request.Count);
        else
        {
            // Prices are worked out before the flag is set, as it is part of what decides them.
            // Once set, the flag stays set.
            Pay(player, pool.Prices(request.Count, state.FirstTenBox));
            state.FirstTenBox |= pool.IsFirstTen(request.Count, state.FirstTenBox);
        }

        // Nothing is granted yet, and the total count does not rise until Confirm.
        if ((PoolType)pool.Type == PoolType.Newcomer)
            return Propose(player, pool, state, request.Count);
        if (Chests.IsChest(pool))
            return Chests.Open(
                player,
                pool,
                Keep(player, pool, state, Roll(player, pool, state.BuyCounts, request.Count))
            );
        var drawn = Keep(
            player,
            pool,
            state,
            StarCalls.IsStarCall(pool)
                ? StarCalls.Roll(player, pool, state, request.Count)
                : Roll(player, pool, state.BuyCounts, request.Count)
        );
        // A draw may also bring plain items; only ids found in the role table need a reveal. A
        // draw without heroes leaves an earlier unseen result in place.
        var heroes = drawn
            .Rewards.Where(reward => player.Tables.Find<DRRole>(int.Parse(reward.Id)) is not null)
            .ToList();
        if (heroes.Count > 0)
            state.Unseen = new GachaRes { Rewards = { heroes } };
        return drawn;
    }

    /// <summary>
    /// The heroes of a draw from any pool but a newcomer's or a chest are the player's at once, and are also kept as
    /// unseen until their reveal has shown them: a quit before that brings the reveal back at the next visit to the
    /// pool.
    /// </summary>
    [Handles(CallIds.RpcGachaSeen)]
    private static GachaUnit Seen(Player player, int poolId)
    {
        var pool = player.Tables.Find<DRGachaSchedule>(poolId).OrRefuse(err.BadInput);
        var state = StateOf(player, pool);
        state.Unseen = null;
        return state;
    }

    [Handles(CallIds.RpcGachaTempResReset)]
    private static RspGacha Redraw(Player player, int poolId)
    {
        var (pool, state) = Pending(player, poolId);
        // Compares the count before this redraw: with a limit of 3, the counts 0, 1 and 2 pass and
        // 3 is refused.
        Refuse.If(state.TempResResetTimes++ >= pool.ResetTimes, err.TimesMaxLimit);
        // The new result has as many draws as the old one, since a roll gives one entry per draw.
        return Propose(player, pool, state, state.TempRes.Rewards.Count);
    }

    [Handles(CallIds.RpcGachaTempResSave)]
    private static RspGacha Confirm(Player player, int poolId)
    {
        var (pool, state) = Pending(player, poolId);
        var heroes = state.TempRes.Rewards.ToList();
        // Cleared before Keep, so the result cannot be confirmed twice.
        state.TempRes = null;
        return Keep(player, pool, state, heroes);
    }

    [Listens]
    private static void Refill(Player player, DayChanged _)
    {
        // Only the daily free draws start afresh; guarantee counts and totals carry over from day
        // to day.
        foreach (var state in player.State<GachaInfo>().Gachas.Values)
            state.DailyFreeCount = 0;
    }

    private static int BatchOf(DRGachaSchedule pool) => pool.Batch();

    /// <summary>
    /// Creates the state at the first visit, then lets the chest and star call rules bring it up to
    /// date. Handlers for one pool should come through here and not read the dictionary themselves.
    /// </summary>
    private static GachaUnit StateOf(Player player, DRGachaSchedule pool)
    {
        var pools = player.State<GachaInfo>().Gachas;
        if (!pools.TryGetValue(pool.Id, out var state))
            pools[pool.Id] = state = new GachaUnit { Id = pool.Id };
        Chests.Rotate(player, pool, state);
        StarCalls.BeginRun(player, pool, state);
        return state;
    }

    /// <summary>
    /// Refuses when nothing is waiting, so callers may use TempRes without a null check.
    /// </summary>
    private static (DRGachaSchedule Pool, GachaUnit State) Pending(Player player, int poolId)
    {
        var pool = player.Tables.Find<DRGachaSchedule>(poolId).OrRefuse(err.BadInput);
        var state = StateOf(player, pool);
        Refuse.If(state.TempRes is null, err.NotAllowed);
        return (pool, state);
    }

    /// <summary>
    /// Chests, star calls and event pools are each judged by their own rule and return early. Only
    /// the remaining pools reach the recruit functions below.
    /// </summary>
    private static void RequireOpen(Player player, DRGachaSchedule pool)
    {
        if (Chests.IsChest(pool))
        {
            player.RequireOpen(Chests.FunctionOf(pool));
            return;
        }
        if (StarCalls.IsStarCall(pool))
        {
            StarCalls.RequireRunning(player, pool);
            return;
        }
        if (EventPools.IsEventPool(pool))
        {
            EventPools.RequireRunning(player, pool);
            return;
        }
        player.RequireOpen(pool.Id == EpicPool ? Function.Recruit_Epic : Function.Recruit);
        // A lucky or camp pool needs one of two privileges: for this very pool, or for its whole
        // type.
        Refuse.If(
            (PoolType)pool.Type is PoolType.Lucky or PoolType.CampPoints
                && !player.HasPrivilege(PrivilegeType.UnlockTargetPool, pool.Id)
                && !player.HasPrivilege(PrivilegeType.UnlockGachaType, pool.Type),
            err.NotOpen
        );
    }

    /// <summary>Free and advert draws look alike on the wire: the day's free ones go first.</summary>
    private static void TakeFreeDraw(Player player, DRGachaSchedule pool, GachaUnit state, int count)
    {
        Refuse.Unless(count == 1, err.BadInput);
        // With one free draw from the table and one from a privilege, counts 0 and 1 pass; the
        // third request must meet the advert wait.
        if (state.DailyFreeCount < pool.FreeTimes + player.PrivilegeTotal(PrivilegeType.TargetPoolFreeTimes, pool.Id))
            state.DailyFreeCount++;
        else
            Refuse.Unless(
                pool.IsAdvertReady(
                    state.FreeTime,
                    player.PrivilegeTotal(PrivilegeType.GachaReduceCd, pool.Id),
                    player.Now
                ),
                err.TimesMaxLimit
            );
        // Set by both kinds, so a daily free draw also restarts the advert wait.
        state.FreeTime = player.Now;
    }

    /// <summary>With the first of the prices that the player can afford. The last one words the refusal.</summary>
    private static void Pay(Player player, List<intarr> prices)
    {
        var price = RecruitRules.WayToPay(prices, player.CountOf).OrRefuse(err.BadInput);
        player.Spend(price.inters[0], price.inters[1]);
    }

    /// <summary>
    /// Each guarantee counts the draws since it was last met, by itself or by luck. Of several that are due, the rarest
    /// is rolled.
    /// </summary>
    private static List<GachaResUnit> Roll(Player player, DRGachaSchedule pool, IDictionary<int, int> counts, int draws)
    {
        // The counts are changed in place: a caller that passes the pool's stored counts moves its
        // guarantees on.
        List<GachaResUnit> results = [];
        while (results.Count < draws)
        {
            foreach (var period in pool.Guarantee.Keys)
                counts[period] = (counts.TryGetValue(period, out var counted) ? counted : 0) + 1;
            // The keys are the periods, and the longest one due wins; 0 means none is due, and the
            // ordinary table is rolled. With periods 10 and 50 and no luck, draw 10 rolls the
            // table of 10, and at draw 50 both are due and that of 50 is rolled.
            var due = pool.Guarantee.Keys.Where(period => counts[period] >= period).DefaultIfEmpty().Max();
            var (id, count) = player.Roll(due > 0 ? pool.Guarantee[due].inters[0] : pool.Content).First();
            results.Add(new GachaResUnit { Id = $"{id}", Num = count });

            // Luck counts as well: an ordinary roll whose prize the table of 10 could give meets
            // that guarantee early.
            var met = pool
                .Guarantee.Keys.Where(period => Holds(player, pool.Guarantee[period].inters[0], id))
                .Append(due)
                .Max();
            // Meeting a guarantee also resets the shorter ones: 50 clears 10, while meeting only
            // 10 leaves the count of 50 running.
            foreach (var period in pool.Guarantee.Keys.Where(period => period <= met))
                counts[period] = 0;
        }
        return results;
    }

    /// <summary>A guarantee's prize may come through nested tables, as the golden chest's legendary ones do.</summary>
    private static bool Holds(Player player, int dropId, int id) =>
        new DropTables(player.Tables.Find<DRDrop>, player.Random.Next, player.Call.Options.LogError).CanGive(
            dropId,
            id
        );

    private static RspGacha Propose(Player player, DRGachaSchedule pool, GachaUnit state, int draws)
    {
        // The empty dictionary starts the guarantees from zero for this batch alone, so redraws
        // neither use nor advance the pool's stored counts. A guarantee of 10 is still met within
        // ten draws.
        state.TempRes = new GachaRes { Rewards = { Roll(player, pool, new Dictionary<int, int>(), draws) } };
        return Reply(state, state.TempRes.Rewards);
    }

    /// <summary>
    /// The one place where results become the player's and the total count rises. The pool's point
    /// item is granted once per result, so ten results bring ten.
    /// </summary>
    private static RspGacha Keep(Player player, DRGachaSchedule pool, GachaUnit state, List<GachaResUnit> results)
    {
        foreach (var result in results)
        {
            player.Grant(int.Parse(result.Id), result.Num, announce: false);
            player.AnnounceRecruit(int.Parse(result.Id));
        }
        player.Grant(pool.GetPoint, results.Count, announce: false);
        state.TotalCount += results.Count;
        player.Did(TaskCondition.HeroDrawn, results.Count, pool.Id);
        return Reply(state, results);
    }

    /// <summary>
    /// The reply refers to the stored state itself, so what Draw sets afterwards, such as Unseen,
    /// is in it too.
    /// </summary>
    private static RspGacha Reply(GachaUnit state, IEnumerable<GachaResUnit> results) =>
        new() { Gacha = state, Rewards = { results } };
}
