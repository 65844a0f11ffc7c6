/*
 * Drives the challenge levels through the server's calls: sweeps, crushes, daily and stage
 * rewards, a siege broken off by a restart, and the tower's upgrades. Each test has its own game
 * and a player rich in experience and diamonds. Clear wins levels by really starting and settling
 * them, while Sweep and Reward only build requests. Level and Held read the tables and the bag, so
 * most expected amounts follow the data. Time passes only where a test or Clear moves the game's
 * clock.
 */
using proto.level;

namespace Lanternmarch.Server.Tests.Challenges;

public sealed class ChallengeTests : IDisposable
{
    private const int GoldRun = 50001;
    private const int FirstNight = 10001;
    private const int FirstFloor = 30001;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public ChallengeTests()
    {
        _player = _game.NewPlayer();
        _player.Edit(player => player.Grant(ItemIds.Experience, 2_000_000));
        _player.Edit(player => player.Grant(ItemIds.Diamond, 5000));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASweepSpendsFreeAttemptsThenBoughtOnesAtTheScreensPrice()
    {
        // A level has to be won once before it can be swept, so the same kind of request succeeds
        // after Clear.
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_level_sweep, Sweep(GoldRun, 1, 0)));
        Clear(GoldRun, 1);
        // Both counts are taken after Clear, because the win itself may pay out and would blur the
        // sums below.
        var gold = Held(ItemIds.Gold);
        var diamonds = Held(ItemIds.Diamond);

        var reply = _player.Call<LevelSettleRes>(CallIds.rpc_level_sweep, Sweep(GoldRun, 2, 3));
        Assert.Equal((2, 3), (reply.Info.FreeTimes, reply.Info.BuyTimes));
        // Free attempts cost no diamonds, while the three bought ones cost 50, 100 and 150, which
        // makes 300 in all.
        Assert.Equal(diamonds - 50 - 100 - 150, Held(ItemIds.Diamond));
        Assert.Equal(gold + reply.Rewards[$"{ItemIds.Gold}"], Held(ItemIds.Gold));
        // Bought attempts pay like free ones: 2 free and 3 bought give five times the level's
        // victory gold.
        Assert.Equal(5 * Level(GoldRun).VictoryReward[ItemIds.Gold], reply.Rewards[$"{ItemIds.Gold}"]);

        // Two free and three bought attempts use up the day, so one more of either sort is
        // refused, and the diamond count below shows that the refused purchase cost nothing.
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.rpc_level_sweep, Sweep(GoldRun, 1, 0)));
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.rpc_level_sweep, Sweep(GoldRun, 0, 1)));
        Assert.Equal(diamonds - 300, Held(ItemIds.Diamond));

        _game.Clock.Advance(TimeSpan.FromDays(1));
        // The counts start again with the new day: the reply says 2 and 0, not 4 and 3.
        var renewed = _player.Call<LevelSettleRes>(CallIds.rpc_level_sweep, Sweep(GoldRun, 2, 0));
        Assert.Equal((2, 0), (renewed.Info.FreeTimes, renewed.Info.BuyTimes));
    }

    /// <summary>
    /// In the first row -1 and 2 add up to 1, so checking the sum alone would let it through. The
    /// last row names a real next level that has not been won, which is why it gets a different
    /// code from the malformed requests.
    /// </summary>
    [Theory]
    [InlineData(GoldRun, -1, 2, err.BadInput)]
    [InlineData(GoldRun, 0, 0, err.BadInput)]
    [InlineData(40001, 1, 0, err.BadInput)]
    [InlineData(99, 1, 0, err.BadInput)]
    [InlineData(GoldRun + 1, 1, 0, err.PreNotFinish)]
    public void ASweepIsChecked(int level, int free, int bought, err refusal)
    {
        Clear(GoldRun, 1);
        Assert.Equal(refusal, _player.Refused(CallIds.rpc_level_sweep, Sweep(level, free, bought)));
    }

    [Fact]
    public void AStrongTeamCrushesTheNextLevelAndAWeakOneCannot()
    {
        var request = new LevelStartReq { LevelId = FirstFloor, StartType = (int)StartType.Free };
        _player.Edit(player => player.SetTeam([player.Heroes().First().Id], 3));
        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.rpc_level_crush, request));
        // The kind of a level is its id divided by 10000, so 30001 belongs to record 3. A refused
        // crush must not use up a free attempt.
        Assert.Equal(0, _player.Read(player => player.LevelRecord(3).FreeTimes));

        // Only the hero's level changes before the same request is sent again, so the earlier
        // refusal can only have come from the team's strength.
        _player.Edit(player => player.Heroes().First().Level = 300);
        var reply = _player.Call<LevelSettleRes>(CallIds.rpc_level_crush, request);
        Assert.Equal((FirstFloor, 1), (reply.Info.MaxCompleteLevel, reply.Info.FreeTimes));
        Assert.Contains("1000220", reply.Rewards.Keys);
        // With the first floor done the next one is FirstFloor + 1, so FirstFloor + 2 skips a
        // level and is refused.
        Assert.Equal(
            err.PreNotFinish,
            _player.Refused(CallIds.rpc_level_crush, new LevelStartReq { LevelId = FirstFloor + 2, StartType = 1 })
        );
    }

    [Fact]
    public void TheDailyTierFollowsTheHeightAndPaysOnceADay()
    {
        Assert.Equal(err.UnableReceiveReward, _player.Refused(CallIds.rpc_level_reward, Reward(1, 0)));
        // Winning 10001 to 10003 reaches the tier with id 1002, which pays 10 embers.
        Clear(FirstNight, 3);
        var embers = Held(1000221);

        var record = _player.Call<LevelTypeData>(CallIds.rpc_level_reward, Reward(1, 0));
        Assert.Equal([1002], record.DailyRewardIds);
        Assert.Equal(embers + 10, Held(1000221));
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_level_reward, Reward(1, 0)));

        _game.Clock.Advance(TimeSpan.FromDays(1));
        // The height is kept overnight but the claim is not: the same tier is paid again, and its
        // id stands in the list once because yesterday's entry is gone.
        Assert.Equal([1002], _player.Call<LevelTypeData>(CallIds.rpc_level_reward, Reward(1, 0)).DailyRewardIds);
    }

    [Fact]
    public void StageRewardsArePaidOnceEachAndOnlyWhenReached()
    {
        Clear(GoldRun, 3);
        // Three wins reach stage 5101 but not 5102, and one unreached id refuses the whole
        // request. That 5101 can still be claimed below shows that nothing was paid here.
        Assert.Equal(err.UnableReceiveReward, _player.Refused(CallIds.rpc_level_reward, Reward(5, 1, 5101, 5102)));
        Assert.Equal(err.BadInput, _player.Refused(CallIds.rpc_level_reward, Reward(5, 1, 6101)));
        // A repeated id is refused, since paying the list as it stands would pay one stage twice.
        // An empty list is refused as well.
        Assert.Equal(err.BadInput, _player.Refused(CallIds.rpc_level_reward, Reward(5, 1, 5101, 5101)));
        Assert.Equal(err.BadInput, _player.Refused(CallIds.rpc_level_reward, Reward(5, 1)));
        var diamonds = Held(ItemIds.Diamond);

        var record = _player.Call<LevelTypeData>(CallIds.rpc_level_reward, Reward(5, 1, 5101));
        Assert.Equal([5101], record.StageRewardIds);
        Assert.Equal(diamonds + 40, Held(ItemIds.Diamond));
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_level_reward, Reward(5, 1, 5101)));
        _game.Clock.Advance(TimeSpan.FromDays(1));
        // Stage rewards stay claimed when the day turns, unlike the daily tier.
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_level_reward, Reward(5, 1, 5101)));
    }

    [Fact]
    public void ASiegeThatTheGamesEndCutShortCountsAsLostWithWhatItPickedWhenTheNextLaunchReportsIt()
    {
        const int siege = 20001;
        const int bricks = 1000222;
        var started = _player.Call<LevelStartRes>(
            CallIds.rpc_level_start,
            new LevelStartReq { LevelId = siege, StartType = (int)StartType.Free }
        );
        // The restart comes between start and settle, so the open siege and its seed have to be
        // found again from what was saved.
        _game.Restart();
        _game.Clock.Advance(TimeSpan.FromHours(1));

        var held = Held(bricks);
        // Victory is left unset, so the report counts as a loss although it still lists picked
        // items.
        var report = new LevelSettleReq { Seed = started.Seed, DropItems = { [$"{bricks}"] = 9 } };
        var lost = _player.Call<LevelSettleRes>(CallIds.rpc_level_settle, report);
        Assert.Equal((started.Info.FreeTimes, 0), (lost.Info.FreeTimes, lost.Info.MaxCompleteLevel));
        // The report claims 9 bricks, but the expected payment is the level's own FraudPrevention
        // figure for them.
        Assert.Equal(Level(siege).FraudPrevention[bricks], lost.Rewards[$"{bricks}"]);
        // The first report closes the siege, so sending it again cannot pay twice.
        Assert.Equal(err.NotInLevel, _player.Refused(CallIds.rpc_level_settle, report));
        _game.Restart();
        Assert.Equal(held + lost.Rewards[$"{bricks}"], Held(bricks));
    }

    [Fact]
    public void TheTowerRisesForBricksUntilItsTopLevel()
    {
        Assert.Equal(1, _player.Call<TowerDefenceData>(CallIds.rpc_tower_defence_info).Level);
        Assert.Equal(err.CostNotEnough, _player.Refused(CallIds.rpc_tower_defence_upgrade));

        // The top level is read from the table, so the loop keeps up when rows are added, as long
        // as the 100,000 bricks still cover the cost.
        var top = _player.Read(player => player.Tables.All<DRLevelTowerUp>().Max(row => row.Level));
        _player.Edit(player => player.Grant(1000222, 100_000));
        for (var level = 2; level <= top; level++)
            Assert.Equal(level, _player.Call<TowerDefenceData>(CallIds.rpc_tower_defence_upgrade).Level);
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.rpc_tower_defence_upgrade));
        _game.Restart();
        Assert.Equal(top, _player.Call<TowerDefenceData>(CallIds.rpc_tower_defence_info).Level);
    }

    /// <summary>Wins the first levels of a kind in order.</summary>
    private void Clear(int first, int count)
    {
        // Levels are won in ascending order because each one opens only after the one before it.
        for (var id = first; id < first + count; id++)
        {
            var start = new LevelStartReq { LevelId = id, StartType = (int)StartType.Free };
            // Each start would otherwise count against the day's free attempts, so the count is
            // put back to 0 before every level. For 50001 the record is 50001 / 10000 = 5.
            _player.Edit(player => player.LevelRecord(id / 10000).FreeTimes = 0);
            var seed = _player.Call<LevelStartRes>(CallIds.rpc_level_start, start).Seed;
            var level = Level(id);
            // The clock moves between start and settle by the shortest time in which this player
            // could win, so the reported victory is not quicker than the level allows.
            _game.Clock.Advance(
                TimeSpan.FromSeconds(_player.Read(player => LevelFights.ShortestVictory(player, level)))
            );
            _player.Call<LevelSettleRes>(CallIds.rpc_level_settle, new LevelSettleReq { Seed = seed, Victory = true });
        }
        // The last win used an attempt too; clearing it leaves callers a full day's allowance,
        // which the sweep test relies on.
        _player.Edit(player => player.LevelRecord(first / 10000).FreeTimes = 0);
    }

    private static LevelSweepReq Sweep(int level, int free, int bought) =>
        new()
        {
            LevelId = level,
            FreeTimes = free,
            BuyTimes = bought,
        };

    private static LevelRewardReq Reward(int type, int kind, params int[] ids) =>
        new()
        {
            LevelType = type,
            RewardType = kind,
            Ids = { ids },
        };

    /// <summary>
    /// The id must be in the level table: an unknown one comes back as null and only fails where
    /// the caller uses it.
    /// </summary>
    private DRLevel Level(int id) => _player.Read(player => player.Tables.Find<DRLevel>(id)!);

    private long Held(int item) => _player.Read(player => player.CountOf(item));
}
