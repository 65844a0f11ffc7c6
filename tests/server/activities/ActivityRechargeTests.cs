/*
 * Checks the weekly recharge ladder and the weekly recharge streak. Pay raises a Recharged event
 * on the player, and the tests then read or claim through the same calls a client makes. Moving
 * the clock five days from its Wednesday start ends the run, after which old payments and
 * unclaimed rewards must count for nothing. The constructor gives the main player enough
 * experience for the event, while the newcomers made in the tests lack it.
 */
using proto.user;

namespace Lanternmarch.Server.Tests.Activities;

/// <summary>An event's recharge ladder counts only what is paid in its run, pays each total once, and nothing after.</summary>
public sealed class ActivityRechargeTests : IDisposable
{
    private const int Ladder = 3;
    private const int SixTotal = 30001;
    private const int ThirtyTotal = 30002;
    private const int SixtyEightTotal = 30003;
    private const int ThirtyPack = 2030;
    /// <summary>
    /// An amount of experience, not a level: the constructor grants it whole.
    /// </summary>
    private const int LevelTwentyFive = 60_000;
    private const int StreakGrade = 3;
    private const int StreakDayOne = 301;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public ActivityRechargeTests()
    {
        _player = _game.NewPlayer();
        _player.Edit(player => player.Grant(ItemIds.Experience, LevelTwentyFive));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheLadderPaysEachTotalReachedOnceAndKeepsItsClaimsAcrossARestart()
    {
        // One payment of 30 reaches the first two totals and falls short of the third, which gives
        // the test a reached and an unreached case at once.
        Pay(ThirtyPack);
        Assert.Equal(30, Total().Amount);
        var diamonds = Count(ItemIds.Diamond);
        Claim(SixTotal, ThirtyTotal);
        Assert.Equal(diamonds + 60 + 200, Count(ItemIds.Diamond));

        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.RpcTotalRechargeReward, new List<int> { SixTotal }));
        Assert.Equal(
            err.UnableReceiveReward,
            _player.Refused(CallIds.RpcTotalRechargeReward, new List<int> { SixtyEightTotal })
        );

        _game.Restart();
        // Sorted before comparing, since the order in which the claims are listed does not matter.
        Assert.Equal([SixTotal, ThirtyTotal], Total().Rewards.Order());
        Assert.Equal(diamonds + 260, Count(ItemIds.Diamond));
    }

    [Fact]
    public void ANewRunStartsTheLadderAfreshAndTheOldRunPaysNothingMore()
    {
        Pay(ThirtyPack);
        // Only the first total is claimed. The second is reached but left open, so that the next
        // run has something to refuse.
        Claim(SixTotal);

        // The test's calendar starts on a Wednesday: five days on, a new week's run has begun.
        _game.Clock.Advance(TimeSpan.FromDays(5));
        var diamonds = Count(ItemIds.Diamond);
        // The old run's open total is refused with the same error as a total never reached,
        // because the new run's amount is zero.
        Assert.Equal(
            err.UnableReceiveReward,
            _player.Refused(CallIds.RpcTotalRechargeReward, new List<int> { ThirtyTotal })
        );
        Assert.Equal((0, 0), (Total().Amount, Total().Rewards.Count));
        Assert.Equal(diamonds, Count(ItemIds.Diamond));

        Pay(ThirtyPack);
        Claim(SixTotal);
        // The first total pays its 60 again, so the claim made in the last run does not block it.
        Assert.Equal(diamonds + 60, Count(ItemIds.Diamond));
    }

    [Fact]
    public void ALadderWaitsForItsHubAndTheLifetimeTotalIsNotALadder()
    {
        var newcomer = _game.NewPlayer();
        Assert.Equal(err.NotOpen, newcomer.Refused(CallIds.RpcTotalRechargeReward, new List<int> { SixTotal }));

        // The ladder counts beside the lifetime total, not into it.
        Pay(ThirtyPack);
        var totals = _player.Call<TotalRechargeDatas>(CallIds.RpcTotalRechargeInfo).Datas;
        // The same payment shows as 30 under both keys: key 1 is the lifetime total and key 3 the
        // ladder.
        Assert.Equal((30, 30), (totals[1].Amount, totals[Ladder].Amount));
    }

    [Fact]
    public void TheWeeksStreakCountsOnlyInItsRunAndANewRunForgetsTheDaysOfTheLast()
    {
        var newcomer = _game.NewPlayer();
        // The newcomer pays before the event is open to him, and that payment must not begin a
        // streak.
        newcomer.Edit(player => player.Raise(new Recharged(player.Tables.Find<DRShop>(ThirtyPack)!)));
        Assert.False(Streaks(newcomer).ContainsKey(StreakGrade));
        Assert.Equal(err.NotOpen, newcomer.Refused(CallIds.rpc_continue_recharge_reward, StreakDayOne));

        // Paid on Wednesday and Thursday, claimed on neither: on Monday a new run has begun without them.
        Pay(ThirtyPack);
        _game.Clock.Advance(TimeSpan.FromDays(1));
        Pay(ThirtyPack);
        // Two payments on two following days make day 2.
        Assert.Equal(2, Streaks(_player)[StreakGrade].Rounds[0].Day);
        _game.Clock.Advance(TimeSpan.FromDays(4));
        // One day and four more lead from Wednesday to Monday. With no payment in the new run yet,
        // the streak has no entry at all.
        Assert.False(Streaks(_player).ContainsKey(StreakGrade));
        Assert.Equal(err.UnableReceiveReward, _player.Refused(CallIds.rpc_continue_recharge_reward, StreakDayOne));

        Pay(ThirtyPack);
        _player.Call<ContinueRechargeDatas>(CallIds.rpc_continue_recharge_reward, StreakDayOne);
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_continue_recharge_reward, StreakDayOne));
        // One payment in the new run opens day one only. Had the two days of the last run been
        // kept, day two could be claimed here.
        Assert.Equal(err.UnableReceiveReward, _player.Refused(CallIds.rpc_continue_recharge_reward, StreakDayOne + 1));
    }

    private static Google.Protobuf.Collections.MapField<int, ContinueRechargeData> Streaks(TestPlayer player) =>
        player.Call<ContinueRechargeDatas>(CallIds.rpc_continue_recharge_info).Datas;

    /// <summary>
    /// Raises the event directly, without an order, so these tests cover what follows a payment and
    /// not the payment itself. The product must be a row of DRShop.
    /// </summary>
    private void Pay(int product) =>
        _player.Edit(player => player.Raise(new Recharged(player.Tables.Find<DRShop>(product)!)));

    private void Claim(params int[] ids) =>
        _player.Call<TotalRechargeDatas>(CallIds.RpcTotalRechargeReward, ids.ToList());

    private TotalRechargeData Total() => _player.Call<TotalRechargeDatas>(CallIds.RpcTotalRechargeInfo).Datas[Ladder];

    private long Count(int item) => _player.Read(player => player.CountOf(item));
}
