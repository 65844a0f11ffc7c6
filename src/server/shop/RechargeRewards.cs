using proto.user;

namespace Lanternmarch.Server;

/// <summary>
/// Rewards for what the player has paid: for a total, for a pack together with its gift, day by day after a pack,
/// and for paying on days in a row. Totals rise before the purchase is answered.
/// </summary>
internal static class RechargeRewards
{
    /// <summary>Kinds of total, by which the reward rows count.</summary>
    private const int Lifetime = 1;
    private const int Today = 2;

    [Handles(CallIds.RpcTotalRechargeInfo)]
    private static TotalRechargeDatas Totals(Player player)
    {
        var totals = player.State<TotalRechargeDatas>();
        // The lifetime total leads, for a pack's recharge condition reads the first of them, on both sides. A save
        // whose first day began before its first payment holds today's total first.
        if (totals.Datas.Count > 0 && totals.Datas.Keys.First() != Lifetime)
        {
            var held = totals.Datas.ToList();
            totals.Datas.Clear();
            totals.Datas[Lifetime] = held.Find(pair => pair.Key == Lifetime).Value ?? new TotalRechargeData();
            foreach (var (kind, total) in held.Where(pair => pair.Key != Lifetime))
                totals.Datas[kind] = total;
        }
        return totals;
    }

    /// <summary>What a pack's recharge condition reads, as the client does: the first of the totals, if any.</summary>
    internal static TotalRechargeData? FirstTotal(Player player) => Totals(player).Datas.Values.FirstOrDefault();

    [Handles(CallIds.rpc_continue_recharge_info)]
    private static ContinueRechargeDatas Streaks(Player player)
    {
        var streaks = player.State<ContinueRechargeDatas>();
        foreach (var data in streaks.Datas.Values)
            Mend(player, data);
        return streaks;
    }

    /// <summary>Grants every row asked for, or none: one that may not be claimed refuses them all.</summary>
    [Handles(CallIds.RpcTotalRechargeReward)]
    private static TotalRechargeDatas Claim(Player player, List<int> ids)
    {
        Refuse.If(ids.Count == 0, err.BadInput);
        foreach (var id in ids.Distinct())
        {
            var row = player.Tables.Find<DRRechargeAward>(id).OrRefuse(err.BadInput, "No such reward");
            ActivityRecharge.RequireRunning(player, row.Type);
            var total = Total(player, row.Type);
            Refuse.If(total.Rewards.Contains(id), err.AlreadyRecieved);
            Refuse.Unless(IsDue(player, row, total), err.UnableReceiveReward);
            total.Rewards.Add(id);
            player.Grant(row.Content);
            player.Grant(row.OtherReward);
        }
        return Totals(player);
    }

    [Handles(CallIds.rpc_continue_recharge_reward)]
    private static ContinueRechargeDatas ClaimDay(Player player, int id)
    {
        var row = player.Tables.Find<DRContinueRecharge>(id).OrRefuse(err.BadInput, "No such reward");
        ActivityRecharge.RequireStreakRunning(player, row.Grade);
        var round = Streaks(player).Datas.GetValueOrDefault(row.Grade)?.Rounds.FirstOrDefault();
        Refuse.If(round is null || !RechargeStreaks.IsComplete(row, round.Day, round.Amount), err.UnableReceiveReward);
        Refuse.If(round!.ClaimedDays.Contains(row.Days), err.AlreadyRecieved);
        round.ClaimedDays.Add(row.Days);
        player.Grant(row.Reward);
        return Streaks(player);
    }

    /// <summary>A pack's day-by-day rewards begin with its purchase.</summary>
    [Listens]
    private static void Begin(Player player, OrderDelivery order)
    {
        if (order.Type != OrderType.GiftBag)
            return;

        var days = Total(player, Lifetime).UnlockDays;
        foreach (var row in player.Tables.All<DRRechargeAward>())
        {
            if (row is { Group: > 0, Day: > 0 } && row.ProductionID == order.OfferId)
                days.TryAdd(row.Group, 1);
        }
    }

    [Listens]
    private static void Count(Player player, Recharged recharge)
    {
        foreach (var kind in (int[])[Lifetime, Today])
            Total(player, kind).Amount += recharge.Product.Price;

        // A gift that needs no days begins with the first payment.
        var groups = Total(player, Lifetime).UnlockDays;
        foreach (
            var group in player.Tables.All<DRRechargeAward>().Where(row => row.Group > 0).GroupBy(row => row.Group)
        )
        {
            if (group.All(row => row.Day == 0))
                groups.TryAdd(group.Key, 0);
        }

        var streaks = Streaks(player);
        foreach (var grade in player.Tables.All<DRContinueRecharge>().Select(row => row.Grade).Distinct())
        {
            if (!ActivityRecharge.StreakCounts(player, grade))
                continue;
            if (!streaks.Datas.TryGetValue(grade, out var data))
                streaks.Datas[grade] = data = new ContinueRechargeData { Grade = grade };
            if (data.Rounds.Count == 0)
                data.Rounds.Add(new ContinueRechargeRound { Day = 1 });
            data.Rounds[0].Amount += recharge.Product.Price;
        }
    }

    /// <summary>
    /// A new day unlocks the next day of each pack's rewards, and moves a streak on when yesterday's sum was paid. A
    /// streak whose every day is claimed gives way to a new one.
    /// </summary>
    [Listens]
    private static void BeginDay(Player player, DayChanged changed)
    {
        var today = Total(player, Today);
        today.Amount = 0;
        today.Rewards.Clear();
        today.ResetTime = player.Now;

        var lifetime = Total(player, Lifetime);
        foreach (var group in lifetime.UnlockDays.Keys.ToList())
        {
            var last = player.Tables.All<DRRechargeAward>().Where(row => row.Group == group).Max(row => row.Day);
            lifetime.UnlockDays[group] = Math.Min(last, lifetime.UnlockDays[group] + Math.Max(changed.DaysPassed, 1));
        }

        var streaks = Streaks(player);
        streaks.ResetTime = player.Now;
        foreach (var data in streaks.Datas.Values)
        {
            if (data.Rounds.FirstOrDefault() is not { } round)
                continue;

            var rows = player.Tables.All<DRContinueRecharge>().Where(row => row.Grade == data.Grade).ToList();
            if (rows.All(row => round.ClaimedDays.Contains(row.Days)))
            {
                data.Rounds.RemoveAt(0);
                continue;
            }

            // A round past its last day has earned every day, and keeps them until they are claimed.
            var due = rows.Find(row => row.Days == round.Day);
            if (due is not null && RechargeStreaks.IsComplete(due, round.Day, round.Amount))
            {
                round.Day++;
                if (round.Day > rows.Max(row => row.Days))
                    round.CompleteTime = player.Now;
            }
            round.Amount = 0;
        }
    }

    /// <summary>
    /// A round finished on its last day used to stay on that day with nothing paid, so that day read as not earned:
    /// such a round is moved past its last day.
    /// </summary>
    private static void Mend(Player player, ContinueRechargeData data)
    {
        if (data.Rounds.FirstOrDefault() is not { CompleteTime: > 0 } round)
            return;
        var last = player
            .Tables.All<DRContinueRecharge>()
            .Where(row => row.Grade == data.Grade)
            .Select(row => row.Days)
            .DefaultIfEmpty()
            .Max();
        if (round.Day == last)
            round.Day++;
    }

    /// <summary>A pack's gift is due once the pack is bought; a day once it is unlocked; any other at its total.</summary>
    private static bool IsDue(Player player, DRRechargeAward row, TotalRechargeData total)
    {
        if (row is { Group: > 0, Day: > 0 })
            return total.UnlockDays.GetValueOrDefault(row.Group) >= row.Day;
        if (row.ProductionID > 0)
            return player.EverBought(row.ProductionID);
        return (float)total.Amount >= row.Recharge;
    }

    private static TotalRechargeData Total(Player player, int kind)
    {
        var datas = Totals(player).Datas;
        datas.TryAdd(Lifetime, new TotalRechargeData());
        if (!datas.TryGetValue(kind, out var total))
            datas[kind] = total = new TotalRechargeData();
        return total;
    }
}
