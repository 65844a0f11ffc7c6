namespace Lanternmarch.Client.Tests.Battle;

/// <summary>
/// Large numbers are written in thousands or millions, rounded as the product in single precision gives them, ties to
/// the even one.
/// </summary>
public sealed class DamageNumberTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1499, "1K")]
    [InlineData(1500, "2K")]
    [InlineData(2500, "2K")]
    [InlineData(3500, "4K")]
    [InlineData(999_499, "999K")]
    [InlineData(999_500, "1M")]
    [InlineData(2_500_000, "2M")]
    [InlineData(999_499_999, "1000M")]
    [InlineData(999_500_000, "999M")]
    [InlineData(int.MaxValue, "999M")]
    public void A_number_is_shortened_past_a_thousand(int content, string shown) =>
        Assert.Equal(shown, DamageText.GetDmgContent(content));
}
