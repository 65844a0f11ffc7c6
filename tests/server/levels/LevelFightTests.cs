using proto.level;

namespace Lanternmarch.Server.Tests.Levels;

public sealed class LevelFightTests : IDisposable
{
    private const int GoldRun = 50001;
    private const int LongNight = 10001;
    private const int Gloomlet = 1001;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public LevelFightTests()
    {
        _player = _game.NewPlayer();
        _player.Edit(player => player.Grant(ItemIds.Experience, 5000));
        _player.Edit(player => player.Grant(ItemIds.Diamond, 2000));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AVictoryPaysOnceAndItsFirstRewardOnlyTheFirstTime()
    {
        var gold = Held(ItemIds.Gold);
        var victory = new LevelSettleReq { Seed = Start(GoldRun), Victory = true };
        _game.Restart();
        Assert.Equal(err.LevelSeedError, _player.Refused(CallIds.rpc_level_settle, new LevelSettleReq { Seed = "1" }));
        var first = Settle(victory);
        Assert.Equal(GoldRun, first.Info.MaxCompleteLevel);
        Assert.Equal(gold + first.Rewards[$"{ItemIds.Gold}"], Held(ItemIds.Gold));
        Assert.Contains($"{ItemIds.Diamond}", first.Rewards.Keys);
        Assert.Equal(err.NotInLevel, _player.Refused(CallIds.rpc_level_settle, victory));

        var second = Settle(new LevelSettleReq { Seed = Start(GoldRun), Victory = true });
        Assert.Equal([$"{ItemIds.Gold}"], second.Rewards.Keys);
    }

    [Fact]
    public void AVictoryThatCameTooSoonIsRefusedAndPaysNothing()
    {
        var seed = Start(GoldRun);
        var gold = Held(ItemIds.Gold);
        var victory = new LevelSettleReq { Seed = seed, Victory = true };
        Assert.Equal(err.LevelPassError, _player.Refused(CallIds.rpc_level_settle, victory));
        Assert.Equal(gold, Held(ItemIds.Gold));

        // Once the waves could all have come, the same report is honoured.
        Assert.Equal(GoldRun, Settle(victory).Info.MaxCompleteLevel);
    }

    // The first night's waves last 185 s of the fight's clock. At the developer's fiftyfold speed an honest run takes under
    // 4 s; at the player's double speed over 90 s, so a victory reported after a minute was not fought.
    [Theory]
    [InlineData(true, 4, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 93, true)]
    [InlineData(false, 60, false)]
    public void AVictoryIsBelievedOnceTheWavesCouldHaveComeAtTheFastestPaceOnOffer(
        bool developer,
        int seconds,
        bool believed
    )
    {
        _game.Options = _game.Options with { Developer = developer };
        _game.Restart();
        _player.Edit(player => player.Grant(ItemIds.Experience, TestGame.ExperienceTo(16)));
        var victory = new LevelSettleReq { Seed = Start(LongNight), Victory = true };
        _game.Clock.Advance(TimeSpan.FromSeconds(seconds));

        if (believed)
            Assert.Equal(
                LongNight,
                _player.Call<LevelSettleRes>(CallIds.rpc_level_settle, victory).Info.MaxCompleteLevel
            );
        else
            Assert.Equal(err.LevelPassError, _player.Refused(CallIds.rpc_level_settle, victory));
    }

    [Theory]
    [InlineData(GoldRun + 1, StartType.Free, err.PreNotFinish)]
    [InlineData(20001, StartType.Free, err.NotOpen)]
    [InlineData(40001, StartType.Free, err.BadInput)]
    [InlineData(7, StartType.Free, err.BadInput)]
    [InlineData(GoldRun, (StartType)9, err.BadInput)]
    public void AStartIsChecked(int level, StartType start, err refusal) =>
        Assert.Equal(refusal, _player.Refused(CallIds.rpc_level_start, Request(level, start)));

    [Fact]
    public void AttemptsRunOutGrowDearerAndComeBackNextDay()
    {
        Start(GoldRun);
        Start(GoldRun);
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.rpc_level_start, Request(GoldRun, StartType.Free)));

        var diamonds = Held(ItemIds.Diamond);
        Start(GoldRun, StartType.Cost);
        Start(GoldRun, StartType.Cost);
        Assert.Equal(diamonds - 50 - 100, Held(ItemIds.Diamond));

        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.NotEmpty(Start(GoldRun));
    }

    [Fact]
    public void RevivalsAreCountedForEachFight()
    {
        Assert.Equal(err.NotInLevel, _player.Refused(CallIds.rpc_level_revive, 1));
        var seed = Start(GoldRun);
        var diamonds = Held(ItemIds.Diamond);
        _player.Call(CallIds.rpc_level_revive, 1);
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.rpc_level_revive, 1));
        Assert.Equal(1, _player.Call<LevelTypeData>(CallIds.rpc_level_revive, 2).ReviveTimes);
        Assert.Equal(diamonds - 30, Held(ItemIds.Diamond));
        Assert.Equal(0, Settle(new LevelSettleReq { Seed = seed }).Info.ReviveTimes);
    }

    [Fact]
    public void WhatTheClientReportsIsBounded()
    {
        var defeat = Settle(
            new LevelSettleReq
            {
                Seed = Start(GoldRun),
                MonsterKilled = { [Gloomlet] = int.MaxValue, [5004] = 1 },
                DropItems = { [$"{ItemIds.Diamond}"] = 9999 },
            }
        );
        Assert.Equal((0, 0), (defeat.Rewards.Count, defeat.Info.MaxCompleteLevel));
        Assert.Equal(0, Kills(TaskCondition.MonsterKilled));
        Assert.Equal(0, Kills(TaskCondition.BossKilled));

        // The gold that the run's enemies drop is paid, up to a fifth of the run's reward, and a count below nothing
        // pays nothing. A run given up sooner than it can be won has met only a share of its enemies, as large as the
        // share of that time: a defeat at once has picked up nothing.
        var shortest = _player.Read(player =>
            LevelFights.ShortestVictory(player, TestGame.Tables.Find<DRLevel>(GoldRun)!)
        );
        var cases = new (int Picked, long Fought, long Paid)[]
        {
            (100, shortest, 100),
            (int.MaxValue, shortest, 440),
            (-100, shortest, 0),
            (int.MinValue, shortest, 0),
            (int.MaxValue, 0, 0),
        };
        foreach (var (picked, fought, paid) in cases)
        {
            _game.Clock.Advance(TimeSpan.FromDays(1));
            var gold = Held(ItemIds.Gold);
            var seed = Start(GoldRun);
            _game.Clock.Advance(TimeSpan.FromSeconds(fought));
            Settle(new LevelSettleReq { Seed = seed, DropItems = { [$"{ItemIds.Gold}"] = picked } });
            Assert.Equal(gold + paid, Held(ItemIds.Gold));
        }
    }

    [Fact]
    public void KillsCountAsFarAsTheFightCanHaveGone()
    {
        // Every kill claimed, in a run given up at once, half-way through its shortest victory, and at its end: the
        // count grows with the time fought, up to the level's own enemies, and an enemy it does not hold counts never.
        var shortest = _player.Read(player =>
            LevelFights.ShortestVictory(player, TestGame.Tables.Find<DRLevel>(GoldRun)!)
        );
        var counted = new List<long>();
        foreach (var fought in new[] { 0, shortest / 2, shortest, 10 * shortest })
        {
            _game.Clock.Advance(TimeSpan.FromDays(1));
            var before = Kills(TaskCondition.MonsterKilled);
            var seed = Start(GoldRun);
            _game.Clock.Advance(TimeSpan.FromSeconds(fought));
            var claim = new LevelSettleReq { Seed = seed, MonsterKilled = { [Gloomlet] = int.MaxValue, [5004] = 7 } };
            _player.Call(CallIds.rpc_level_settle, claim);
            counted.Add(Kills(TaskCondition.MonsterKilled) - before);
        }
        Assert.Equal(0, counted[0]);
        Assert.InRange(counted[1], 1, counted[2] - 1);
        Assert.InRange(counted[2], 2, 100);
        Assert.Equal(counted[2], counted[3]);
        Assert.Equal(0, _player.Read(player => player.Tally(TaskCondition.MonsterKilled, 5004)));
    }

    private long Kills(TaskCondition condition) => _player.Read(player => player.Tally(condition));

    private static LevelStartReq Request(int level, StartType start) =>
        new() { LevelId = level, StartType = (int)start };

    private string Start(int level, StartType start = StartType.Free) =>
        _player.Call<LevelStartRes>(CallIds.rpc_level_start, Request(level, start)).Seed;

    /// <summary>A victory is reported after the level's waves have had their time.</summary>
    private LevelSettleRes Settle(LevelSettleReq request)
    {
        if (request.Victory)
            _game.Clock.Advance(TimeSpan.FromMinutes(1));
        return _player.Call<LevelSettleRes>(CallIds.rpc_level_settle, request);
    }

    private long Held(int item) => _player.Read(player => player.CountOf(item));
}
