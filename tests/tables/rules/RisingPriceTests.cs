namespace Lanternmarch.Tables.Tests.Rules;

/// <summary>The price of stamina and of a revival on the map, which the server charges and the client shows.</summary>
public sealed class RisingPriceTests
{
    [Theory]
    [InlineData(0, 50)]
    [InlineData(3, 125)]
    [InlineData(6, 200)]
    [InlineData(7, 200)]
    public void A_price_rises_by_its_step_with_each_purchase_up_to_the_highest(int bought, int price)
    {
        var rows = new Dictionary<int, int>
        {
            [1] = 50,
            [2] = 25,
            [3] = 200,
        };
        Assert.Equal(price, RisingPrices.Price(id => rows[id], first: 1, step: 2, highest: 3, bought));
    }
}
