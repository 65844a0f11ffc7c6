using Lanternmarch.Client;

namespace Lanternmarch.Dev.Tests.Newcomer;

using Driver = Lanternmarch.Dev.Driver;

/// <summary>How a look from outside the player's reads the screen: without finding for the player what it has not found.</summary>
public sealed class SightsTests
{
    [Fact]
    public void A_glimpse_reads_the_goal_strip_only_once_the_players_own_look_has_found_it()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Wait(1);

        Assert.EndsWith("; no goal strip.", Sights.Glimpse());
        var goal = Sights.Goal();
        Assert.NotEqual("", goal);
        Assert.EndsWith($"; the goal strip \"{goal}\".", Sights.Glimpse());
    }
}
