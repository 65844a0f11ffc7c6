namespace Lanternmarch.Tables.Tests;

/// <summary>The price of shop goods under the discount that the restock gave them, charged and shown alike.</summary>
public sealed class CommodityTests
{
    [Theory]
    [InlineData(100, 0, 100)]
    [InlineData(100, 80, 80)]
    // A fraction of a coin is not charged.
    [InlineData(45, 75, 33)]
    [InlineData(int.MaxValue, 50, int.MaxValue / 2)]
    public void Goods_cost_their_discounted_share_of_the_price(int price, int discount, int paid) =>
        Assert.Equal(paid, new DRCommodity { Price = price }.PriceAt(discount));
}
