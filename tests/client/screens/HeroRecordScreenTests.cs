/*
 * Checks, without a running game, what a hero record is worth at a given growth, using a small
 * record built by hand.
 */
using Lanternmarch.Client;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests;

public sealed class HeroRecordScreenTests
{
    private static readonly DRHeroRecord Record = new()
    {
        BaseAttr = new() { [1010] = 2, [2010] = 20 },
        GrowAttr = new() { [1010] = 1 },
    };

    [Theory]
    [InlineData(-1, null, null)]
    [InlineData(0, 2f, 20f)]
    [InlineData(2, 4f, 20f)]
    public void A_record_is_worth_its_base_and_a_growth_for_each_star_after_the_first(
        int growth,
        float? attack,
        float? health
    )
    {
        // Growth 2 gives attribute 1010 a worth of 2 + 2 × 1 = 4, while 2010 has no growth entry
        // and stays at 20. Growth -1 must leave both ids out, which the test reads as null.
        var worth = UIHeroRecordUpStar.AttributesAt(Record, growth);
        Assert.Equal(
            (attack, health),
            (worth.TryGetValue(1010, out var a) ? a : null, worth.TryGetValue(2010, out var h) ? h : (float?)null)
        );
    }
}
