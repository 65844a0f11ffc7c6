using proto.user;

namespace Lanternmarch.Server;

/// <summary>Income that piles up in steps of ten minutes, and quick patrols that pay at once.</summary>
public static class Patrols
{
    private const int FreeOrPaid = 0;
    private const int ByAdvert = 1;

    /// <summary>The income that goes with the main team's total level.</summary>
    public static DRPatrol PatrolBand(this Player player)
    {
        var total = player.Team().Sum(hero => hero.Level);
        return player.Tables.All<DRPatrol>().Last(row => row.CurrentLevel[0] <= total);
    }

    [Handles(CallIds.RpcPatrolInfo)]
    private static PatrolData Info(Player player)
    {
        var patrol = player.State<PatrolData>();
        patrol.ResetTime = Calendar.NextDay(player.Now) - player.Now;
        if (player.IsOpen(Function.Patrol))
            Accrue(player, patrol);
        return patrol;
    }

    [Handles(CallIds.RpcPatrolReward)]
    private static PatrolData Collect(Player player)
    {
        player.RequireOpen(Function.Patrol);
        var patrol = Info(player);
        Refuse.If(patrol.Rewards.Count == 0, err.NoRewardFind);
        player.Grant(Bundle.FromWire(patrol.Rewards));
        player.Did(TaskCondition.PatrolCollected);
        patrol.Rewards.Clear();
        patrol.Count = 0;
        return patrol;
    }

    [Handles(CallIds.RpcPatrolFastReward)]
    private static PatrolData Quick(Player player, int kind)
    {
        player.RequireOpen(Function.Patrol);
        Refuse.Unless(kind is FreeOrPaid or ByAdvert, err.BadInput);
        var patrol = Info(player);
        if (kind == ByAdvert)
            Refuse.If(++patrol.AdTimes > player.Const(consts.PatrolDailyAdTimes), err.TimesMaxLimit);
        else if (patrol.FreeTimes < Raised(player, consts.PatrolDailyFreeTimes, PrivilegeType.PatrolFreeTimesAdd))
            patrol.FreeTimes++;
        else
            Pay(player, patrol);
        player.Grant(player.PatrolBand().QuickOfflineReward);
        player.Did(TaskCondition.QuickPatrol);
        return patrol;
    }

    [Listens]
    private static void BeginDay(Player player, DayChanged _)
    {
        var patrol = player.State<PatrolData>();
        (patrol.FreeTimes, patrol.BuyTimes, patrol.AdTimes) = (0, 0, 0);
    }

    private static int Raised(Player player, consts value, PrivilegeType by) =>
        player.Const(value) + (int)player.PrivilegeTotal(by);

    private static void Pay(Player player, PatrolData patrol)
    {
        var limit = Raised(player, consts.PatrolDailyPayTimes, PrivilegeType.PatrolCostDiamondTimes);
        Refuse.If(patrol.BuyTimes >= limit, err.TimesMaxLimit);
        var price =
            player.Const(consts.PatrolInitPrice)
            + player.Const(consts.PatrolGrowthPrice) * patrol.BuyTimes
            - (int)player.PrivilegeTotal(PrivilegeType.PatrolDiamondReduceComsume);
        player.Spend(ItemIds.Diamond, Math.Clamp(price, 0, player.Const(consts.PatrolMaxPrice)));
        patrol.BuyTimes++;
    }

    // CountBeginTime is the start of the step that is not yet credited. A head start waiting when the patrol opens
    // shows on the patrol's clock as time patrolled and piles on top of the first hour's income, so that the first
    // collection pays more than the hourly income shown beside it: the table keeps it at nothing.
    private static void Accrue(Player player, PatrolData patrol)
    {
        if (patrol.CountBeginTime == 0)
            patrol.CountBeginTime = player.Now - player.Const(consts.PatrolInitTime);

        var room =
            Raised(player, consts.PatrolMaxGainTime, PrivilegeType.PatrolMaxTimeAdd) / Cycles.PatrolStepSeconds
            - patrol.Count;
        var steps = (int)Math.Max(0, Math.Min(room, (player.Now - patrol.CountBeginTime) / Cycles.PatrolStepSeconds));
        patrol.Count += steps;
        patrol.CountBeginTime = steps >= room ? player.Now : patrol.CountBeginTime + steps * Cycles.PatrolStepSeconds;
        foreach (var (id, count) in Income(player, steps).ToWire())
            patrol.Rewards[id] = patrol.Rewards.GetValueOrDefault(id) + count;
    }

    /// <summary>What one step of the patrol brings of an item, with the privileges that raise it.</summary>
    public static int StepIncome(this Player player, DRPatrol band, int id)
    {
        var bonus =
            player.PrivilegeTotal(PrivilegeType.PatrolBaseAwardAdd)
            + player.PrivilegeTotal(PrivilegeType.PatrolAppointItemAdd, id);
        return (int)((1f + bonus) * band.SingleFixedReward.GetValueOrDefault(id));
    }

    private static Bundle Income(Player player, int steps)
    {
        var band = player.PatrolBand();
        var income = new Bundle();
        foreach (var id in band.SingleFixedReward.Keys)
            income.Add(id, player.StepIncome(band, id) * steps);

        var walked = player.State<Walked>();
        foreach (var find in new[] { band.SingleRandomReward1, band.SingleRandomReward2 })
        {
            if (find is [var drop, > 0 and var every])
                income.Add(player.Roll(drop, (walked.Steps + steps) / every - walked.Steps / every));
        }
        walked.Steps += steps;
        return income;
    }

    /// <summary>Counted for life, so that collecting often loses no lucky finds.</summary>
    private sealed class Walked
    {
        public int Steps { get; set; }
    }
}
