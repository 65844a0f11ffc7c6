/*
 * Checks the weekly sign-in, shop and task pages through the calls a client makes, with the player
 * that the fixture supplies. Each weekly test claims or buys, sees a repeat refused, or counts
 * progress, and then moves the game's clock into the next week's run to see the page start again.
 * The clock starts on a Wednesday, so five days on is the first day of a new run and six days on
 * is its second.
 */
using proto.shop;
using proto.task;
using proto.user;

namespace Lanternmarch.Server.Tests.Activities;

/// <summary>The pages of the activity list: a week's sign-in and a week's shop, each starting again with the week.</summary>
public sealed class ActivityPageTests() : PayingPlayerFixture(25, 1_000)
{
    private const int WeekSignIn = 4;
    private const int GoldenSummons = 16101011;
    private const int WeekTasks = 2001;
    private const int GoldErrand = 200105;
    private const int SignInErrand = 200101;

    [Fact]
    public void AWeekSignInPaysItsDaysOnceAndLosesWhatWasLeftWhenTheWeekEnds()
    {
        Assert.Equal(1, SignIns().Data[WeekSignIn].Days);
        var gold = Count(ItemIds.Gold);
        Assert.Equal(1, _player.Call<SignInData>(CallIds.RpcSignInReward, WeekSignIn).RewardDays);
        Assert.Equal(gold + 30_000, Count(ItemIds.Gold));
        Assert.Equal(err.AlreadySign, _player.Refused(CallIds.RpcSignInReward, WeekSignIn));

        _game.Clock.Advance(TimeSpan.FromDays(1));
        // Days grows with the calendar while RewardDays grows only with a claim, so the second day
        // now stands open and unclaimed.
        Assert.Equal((1, 2), (SignIns().Data[WeekSignIn].RewardDays, SignIns().Data[WeekSignIn].Days));

        // The test's calendar starts on a Wednesday: five days on, a new week's run has begun.
        _game.Clock.Advance(TimeSpan.FromDays(5));
        _game.Restart();
        var fresh = SignIns().Data[WeekSignIn];
        // The unclaimed second day is gone: the new run has one day open and none paid, rather
        // than three open and one paid.
        Assert.Equal((0, 1), (fresh.RewardDays, fresh.Days));
        Assert.Equal(1, _player.Call<SignInData>(CallIds.RpcSignInReward, WeekSignIn).RewardDays);
    }

    [Fact]
    public void AWeekSignInWaitsForTheStarCall()
    {
        // A plain new player, without the level and payments of the fixture's player, does not see
        // the page and cannot claim from it either.
        var newcomer = _game.NewPlayer();
        Assert.False(newcomer.Call<SignInDatas>(CallIds.RpcSignInInfo).Data.ContainsKey(WeekSignIn));
        Assert.Equal(err.NotOpen, newcomer.Refused(CallIds.RpcSignInReward, WeekSignIn));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(0)]
    public void OnlyAGiftOrARunningActivityCanBeSignedFor(int type) =>
        Assert.Equal(err.BadInput, _player.Refused(CallIds.RpcSignInReward, type));

    [Fact]
    public void AWeekShopSellsWithinItsLimitAndRestocksWithTheNextWeek()
    {
        var diamonds = Count(ItemIds.Diamond);
        Assert.Equal(1, Buy().Goods[GoldenSummons].BuyCount);
        Assert.Equal(diamonds - 150, Count(ItemIds.Diamond));
        // The limit is one a week, so the second purchase in the same run is refused.
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.RpcShopBuy, Goods()));

        _game.Clock.Advance(TimeSpan.FromDays(6));
        Assert.Equal(1, Buy().Goods[GoldenSummons].BuyCount);
    }

    [Fact]
    public void AWeekOfTasksCountsFromItsRunAndStartsAgainWithTheNext()
    {
        Assert.Contains(GoldErrand, Board().Tasks.Keys);
        SpendGold();
        // Taken before the first claim and used for both runs: 20 after the first claim and 40
        // after the second, so neither refused claim paid anything.
        var stones = Count(1000220);
        _player.Call(CallIds.rpc_get_task_award, GoldErrand);
        Assert.Equal(stones + 20, Count(1000220));
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_get_task_award, GoldErrand));

        _game.Clock.Advance(TimeSpan.FromDays(6));
        // Reading the board in the new run shows the count back at zero, and the claim mark of the
        // last run no longer answers: the refusal is now for an unfinished task.
        Assert.Equal(0, Board().Tasks[GoldErrand].Value);
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_get_task_award, GoldErrand));
        SpendGold();
        _player.Call(CallIds.rpc_get_task_award, GoldErrand);
        Assert.Equal(stones + 40, Count(1000220));
    }

    [Fact]
    public void AWeekOfTasksCountsTheSignInOfItsFirstDay()
    {
        // The test's calendar starts on a Wednesday: five days on, a new week's run has begun, and the day's sign-in is
        // the first thing the player does in it.
        _game.Clock.Advance(TimeSpan.FromDays(5));
        // The board is not read first, so the sign-in itself has to be counted in the new run even
        // though nothing has touched that run before.
        _player.Call(CallIds.RpcSignInSeven_Old);
        Assert.Equal(1, Board().Tasks[SignInErrand].Value);

        _game.Restart();
        _game.Clock.Advance(TimeSpan.FromDays(1));
        _player.Call(CallIds.RpcSignInSeven_Old);
        // Reaching 2 after a restart shows that the first day's count was saved with the run.
        Assert.Equal(2, Board().Tasks[SignInErrand].Value);
    }

    /// <summary>
    /// Grants and spends the same sum, which leaves the balance as it was and moves the errand by
    /// the spending alone.
    /// </summary>
    private void SpendGold() =>
        _player.Edit(player =>
        {
            player.Grant(ItemIds.Gold, 30_000);
            player.Spend(ItemIds.Gold, 30_000);
        });

    private TaskInfo Board() =>
        _player.Call<TaskListInfo>(CallIds.rpc_get_task_info, base64Reply: true).Info[WeekTasks];

    private SignInDatas SignIns() => _player.Call<SignInDatas>(CallIds.RpcSignInInfo);

    private static ShopBuyReq Goods() => new() { GoodsId = GoldenSummons, Num = 1 };

    private ShopData Buy() => _player.Call<ShopData>(CallIds.RpcShopBuy, Goods());
}
