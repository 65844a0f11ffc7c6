namespace Lanternmarch.Tables.Tests.Rules;

/// <summary>Whether a team may sweep an arena rival, which the rival's cell offers and the server allows.</summary>
public sealed class ArenaRulesTests
{
    /// <summary>A team exactly half as strong again as its rival fights it; one point more sweeps it.</summary>
    [Theory]
    [InlineData(1500, 1000, false)]
    [InlineData(1501, 1000, true)]
    [InlineData(150, 100, false)]
    [InlineData(151, 100, true)]
    [InlineData(3, 2, false)]
    [InlineData(4, 2, true)]
    [InlineData(1000, 1000, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    public void A_team_sweeps_a_rival_only_beyond_half_as_strong_again(long power, long rival, bool sweeps) =>
        Assert.Equal(sweeps, ArenaRules.CanSweep(power, rival));

    [Fact]
    public void The_sweep_line_lies_at_the_margin_that_the_arena_names()
    {
        var rival = 10_000L;
        var line = (long)(ArenaRules.SweepMargin * rival);
        Assert.False(ArenaRules.CanSweep(line, rival));
        Assert.True(ArenaRules.CanSweep(line + 1, rival));
    }
}
