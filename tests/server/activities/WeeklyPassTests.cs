using proto.shop;

namespace Lanternmarch.Server.Tests.Activities;

/// <summary>The activity's weekly pass: bought for diamonds, it pays a day's reward for every day of the run.</summary>
public sealed class WeeklyPassTests() : PayingPlayerFixture(25, 1_000)
{
    private const int Pass = 10501;
    private const int MonthCard = 10101;
    private const int DiamondsADay = 40;
    private const int GoldADay = 8_000;

    [Fact]
    public void APassPaysEveryDayOfTheRunOnceAndTheDaysOfAnEndedRunAreGone()
    {
        Assert.Equal(err.Unpurchase, _player.Refused(CallIds.RpcMonthCardAward, Pass));
        var diamonds = Count(ItemIds.Diamond);
        _player.Call<MonthCards>(CallIds.RpcMonthCardBuy, Pass);
        Assert.Equal(diamonds - 300 + 120, Count(ItemIds.Diamond));
        Assert.Equal(err.AlreadyBought, _player.Refused(CallIds.RpcMonthCardBuy, Pass));

        // The test's calendar starts on a Wednesday: Monday, Tuesday and today are owed.
        Assert.Equal(3 * GoldADay, Claim(ItemIds.Gold));
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.RpcMonthCardAward, Pass));

        _game.Clock.Advance(TimeSpan.FromDays(1));
        _game.Restart();
        Assert.Equal(DiamondsADay, Claim(ItemIds.Diamond));

        // Missed days wait until the run ends. Sunday was missed: on Monday a new run has begun without it, and the
        // pass, which lasts until Wednesday, pays Monday as the first day of that run, then Tuesday.
        _game.Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(2 * GoldADay, Claim(ItemIds.Gold));
        _game.Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(GoldADay, Claim(ItemIds.Gold));
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.RpcMonthCardAward, Pass));
        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(GoldADay, Claim(ItemIds.Gold));
    }

    [Fact]
    public void AnEndedPassIsToldToTheClientAndIsOnSaleAgain()
    {
        _player.Call<MonthCards>(CallIds.RpcMonthCardBuy, Pass);
        _game.Clock.Advance(TimeSpan.FromDays(7));
        _player.Call(CallIds.RpcMonthCardInfo);
        var told = _player.Notice<MonthCards>(GameNoticeCode.MonthCardUpdate);
        Assert.False(Assert.Single(told.MonthCardList).Active);
        Assert.Equal(err.Unpurchase, _player.Refused(CallIds.RpcMonthCardAward, Pass));
        _player.Call<MonthCards>(CallIds.RpcMonthCardBuy, Pass);
    }

    [Fact]
    public void ACardOutsideAnyActivityStillPaysOnceADay()
    {
        _player.Edit(player =>
            player.State<MonthCards>().MonthCardList.Add(new MonthCard { CardId = MonthCard, Active = true })
        );
        Assert.Equal(100, Claim(ItemIds.Diamond, MonthCard));
        _game.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(100, Claim(ItemIds.Diamond, MonthCard));
    }

    [Fact]
    public void APassWaitsForTheStarCall()
    {
        var newcomer = _game.NewPlayer();
        newcomer.Edit(player => player.Grant(ItemIds.Diamond, 1_000));
        Assert.Equal(err.NotOpen, newcomer.Refused(CallIds.RpcMonthCardBuy, Pass));
    }

    private long Claim(int item, int card = Pass)
    {
        var before = Count(item);
        _player.Call<MonthCards>(CallIds.RpcMonthCardAward, card);
        return Count(item) - before;
    }
}
