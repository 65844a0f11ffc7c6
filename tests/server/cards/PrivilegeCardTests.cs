/*
 * Proves that a privilege card stays closed until fund payments add up to its amount, then can be
 * bought once and stays active with no end time. The one test pays for two fund tiers in turn and
 * tries the purchase around each payment.
 */
using proto.shop;

namespace Lanternmarch.Server.Tests.Cards;

/// <summary>Cards earned by recharging.</summary>
public sealed class PrivilegeCardTests() : PayingPlayerFixture(15, 100)
{
    private const int GrowthFundFirstTier = 101;
    private const int PatronCard = 10103;

    [Fact]
    public void ACardEarnedByRechargingOpensAtItsAmount()
    {
        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.RpcMonthCardBuy, PatronCard));
        Assert.Equal(Delivered, Validate(Pay(OrderType.Fund, GrowthFundFirstTier)));
        // The first tier brings the card's total to 68, which is still too little, so the purchase
        // below is refused again.
        Assert.Equal(68, _player.Notice<MonthCards>(GameNoticeCode.MonthCardUpdate).RechargeAmount[PatronCard]);
        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.RpcMonthCardBuy, PatronCard));

        Assert.Equal(Delivered, Validate(Pay(OrderType.Fund, 301)));
        var cards = _player.Call<MonthCards>(CallIds.RpcMonthCardBuy, PatronCard);
        Assert.Contains(cards.MonthCardList, card => card is { CardId: PatronCard, Active: true, EndTime: 0 });
        Assert.Empty(cards.RechargeAmount);
        Assert.Equal(err.AlreadyBought, _player.Refused(CallIds.RpcMonthCardBuy, PatronCard));
    }
}
