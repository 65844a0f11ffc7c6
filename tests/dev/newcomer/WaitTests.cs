using Lanternmarch.Client;

namespace Lanternmarch.Dev.Tests.Newcomer;

using Driver = Lanternmarch.Dev.Driver;

/// <summary>How long the newcomer waits at the goal's place, as the tip of the strip's way tells it.</summary>
public sealed class WaitTests
{
    /// <summary>
    /// The tip of a stump's regrowth, in either language, keeps the player by it past the wait that it tells, where the
    /// road's own patience ran out first and it asked the strip again and again; any other tip, or a wait shorter than
    /// that patience, leaves it as it was.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void The_tip_of_a_stumps_regrowth_keeps_the_player_by_it_for_as_long_as_it_says(string language)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Language = language });
        game.EnterWorld();
        var patience = Dev.Newcomer.StayAt("");

        Assert.InRange(Dev.Newcomer.StayAt(Utils.Text.GetLanguageText("Tips_GrowsBack", 40)), 41, 60);
        Assert.InRange(Dev.Newcomer.StayAt(Utils.Text.GetLanguageText("Tips_GrowsBack", 90)), 91, 110);
        Assert.Equal(patience, Dev.Newcomer.StayAt(Utils.Text.GetLanguageText("Tips_GrowsBack", 1)));
        Assert.Equal(patience, Dev.Newcomer.StayAt(Utils.Text.GetLanguageText("Tips_MapLimited")));
        Assert.True(patience < 40, $"the patience of {patience} s");
    }
}
