using System.Globalization;
using proto.level;

namespace Lanternmarch.Server;

/// <summary>A level from its start to its settlement. The arenas and the guild boss have calls of their own.</summary>
internal static class LevelFights
{
    private const int AdvertRevival = 1;
    private const int BoughtRevival = 2;
    private const int BossCategory = 2;

    /// <summary>The function that opens each kind of level that is fought through these calls.</summary>
    internal static readonly Dictionary<int, Function> Functions = new()
    {
        [(int)LevelType.Rogue] = Function.Challenge_Rogue, // The Long Night
        [(int)LevelType.DefenseTower] = Function.Challenge_Tower, // City Defense
        [(int)LevelType.RushTower] = Function.Challenge_RushTower, // Fog Tower
        [(int)LevelType.ResSilverCoin] = Function.Challenge_Res, // Supply Run, for gold
        [(int)LevelType.ResFood] = Function.Challenge_Res, // and for food
        [(int)LevelType.Activity] = Function.GachaActivity, // A hero's trial
    };

    [Handles(CallIds.rpc_level_start)]
    private static LevelStartRes Start(Player player, LevelStartReq request)
    {
        var level = player.Tables.Find<DRLevel>(request.LevelId).OrRefuse(err.BadInput);
        Refuse.Unless(Functions.TryGetValue(level.Type, out var function), err.BadInput);
        player.RequireOpen(function);
        if (level.Type == HeroTrails.TrialLevels)
            HeroTrails.RequireRunning(player, level);
        player.RequireReached(level);
        player.TakeAttempt(RulesOf(player, level), (StartType)request.StartType);

        var record = player.LevelRecord(level.Type);
        (record.ReviveTimes, record.AdReviveTimes) = (0, 0);
        var fight = player.State<LevelSeedData>();
        fight.Seed = player.Random.NextInt64().ToString(CultureInfo.InvariantCulture);
        fight.LevelId = level.Id;
        fight.BeginTime = player.Now;
        player.Did(TaskCondition.LevelPlayed, 1, level.Type);
        return new LevelStartRes { Info = record, Seed = fight.Seed };
    }

    [Handles(CallIds.rpc_level_revive)]
    private static LevelTypeData Revive(Player player, int kind)
    {
        Refuse.Unless(kind is AdvertRevival or BoughtRevival, err.BadInput);
        var rules = RulesOf(player, RunningLevel(player));
        var record = player.LevelRecord(rules.Id);
        if (kind == AdvertRevival)
        {
            Refuse.If(record.AdReviveTimes++ >= rules.AdRevive, err.TimesMaxLimit);
            return record;
        }

        var price = rules.RevivePrice(record.ReviveTimes);
        Refuse.If(record.ReviveTimes++ >= rules.ReviveLimitBuy, err.TimesMaxLimit);
        player.Spend(ItemIds.Diamond, price);
        return record;
    }

    [Handles(CallIds.rpc_level_settle)]
    private static LevelSettleRes Settle(Player player, LevelSettleReq request)
    {
        var level = RunningLevel(player);
        var fight = player.State<LevelSeedData>();
        Refuse.If(request.Seed != fight.Seed, err.LevelSeedError);
        var (fought, shortest) = (player.Now - fight.BeginTime, ShortestVictory(player, level));
        Refuse.If(request.Victory && fought < shortest, err.LevelPassError);
        (fight.Seed, fight.LevelId) = ("", 0);

        // The client keeps these counts until a settlement replaces them, and shows them in the next fight.
        var record = player.LevelRecord(level.Type);
        (record.ReviveTimes, record.AdReviveTimes) = (0, 0);

        CountKills(player, level, request.MonsterKilled, fought, shortest);
        var reward = request.Victory ? player.Win(level) : new Bundle { level.LoseReward };
        foreach (var (item, most) in level.FraudPrevention)
            reward.Add(item, PickUpShares.Paid(request.DropItems.GetValueOrDefault($"{item}"), most, fought, shortest));
        return new LevelSettleRes { Info = record, Rewards = { player.Grant(reward, announce: false).ToWire() } };
    }

    /// <summary>
    /// The server's seconds from the start before which no victory can have been won: every wave must have come before
    /// the last enemy can fall, and the waves' clock runs at the fight's pace.
    /// </summary>
    public static long ShortestVictory(Player player, DRLevel level) =>
        FightPace.FewestSecondsFor(
            player,
            level.Waves.Select(id => player.Tables.Find<DRWaves>(id)).OfType<DRWaves>().Sum(wave => (long)wave.Time)
        );

    /// <summary>
    /// A share of what the level's enemies drop, or of how many of them there are, at most, as large as the share of its
    /// shortest victory that the fight has lasted: what is given up at once has picked up and killed nothing.
    /// </summary>
    private static long ShareFought(int most, long fought, long shortest) => PickUpShares.Share(most, fought, shortest);

    private static DRLevel RunningLevel(Player player) =>
        player.Tables.Find<DRLevel>(player.State<LevelSeedData>().LevelId).OrRefuse(err.NotInLevel);

    internal static DRLevelType RulesOf(Player player, DRLevel level) =>
        player.Tables.Find<DRLevelType>(level.Type).OrRefuse(err.ConfigError);

    /// <summary>Kills feed the kill tasks and the handbook, so no more count than the fight can have reached.</summary>
    private static void CountKills(
        Player player,
        DRLevel level,
        IDictionary<int, int> reported,
        long fought,
        long shortest
    )
    {
        foreach (var (enemy, most) in MostEnemies(player, level))
        {
            if (!reported.TryGetValue(enemy, out var claimed) || claimed < 1)
                continue;

            var kills = (int)Math.Min(claimed, ShareFought(most, fought, shortest));
            if (kills < 1)
                continue;

            player.Did(TaskCondition.MonsterKilled, kills, enemy);
            if (player.Tables.Find<DREnemy>(enemy) is { EnemyCategory: BossCategory })
                player.Did(TaskCondition.BossKilled, kills, enemy);
        }
    }

    /// <summary>An endless group counts with the rounds that fit into its wave's time.</summary>
    private static Bundle MostEnemies(Player player, DRLevel level)
    {
        var most = new Bundle();
        foreach (var wave in level.Waves.Select(id => player.Tables.Find<DRWaves>(id)).OfType<DRWaves>())
        foreach (var (group, enemy) in wave.Enemy.Index())
        {
            var limit = wave.RefreshNumber[group];
            var rounds = limit > 0 ? limit : wave.Time / Math.Max(1, wave.RefreshTime[group]) + 1;
            most.Add(enemy, rounds * wave.RefreshEnemyNumber[group]);
        }
        return most;
    }
}
