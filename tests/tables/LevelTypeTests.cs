namespace Lanternmarch.Tables.Tests;

/// <summary>The prices that the server charges and the client shows for one more try and one more revival.</summary>
public sealed class LevelTypeTests
{
    [Theory]
    // The step is capped: the price rises by 50 a try, never more than 100 above the first.
    [InlineData(0, 50)]
    [InlineData(1, 100)]
    [InlineData(2, 150)]
    [InlineData(9, 150)]
    public void A_try_costs_the_first_price_and_a_capped_step(int bought, int price)
    {
        var rules = new DRLevelType
        {
            ChallengeInitial = 50,
            ChallengeAdd = 50,
            ChallengeAddMax = 100,
        };
        Assert.Equal(price, rules.ChallengePrice(bought));
    }

    [Theory]
    // The whole price is capped, and a cap of 0 caps nothing.
    [InlineData(50, 0, 20)]
    [InlineData(50, 1, 40)]
    [InlineData(50, 2, 50)]
    [InlineData(50, 9, 50)]
    [InlineData(0, 9, 200)]
    public void A_revival_costs_a_rising_price_below_its_cap(int cap, int bought, int price)
    {
        var rules = new DRLevelType
        {
            ReviveInitial = 20,
            ReviveAdd = 20,
            ReviveAddMax = cap,
        };
        Assert.Equal(price, rules.RevivePrice(bought));
    }
}
