using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev.Tests.Newcomer;

using Driver = Lanternmarch.Dev.Driver;

/// <summary>How the newcomer holds a tap to what it was meant for: a control that lies over it takes it.</summary>
public sealed class TapsTests
{
    [Fact]
    public void A_tap_meant_for_a_control_fails_where_another_takes_it_and_goes_ahead_where_it_reaches_it()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var taps = new Taps(game);
        var heroes = game.Find("UIWorldMain/Dock/Heroes");
        var travel = game.Find("UIWorldMain/Dock/Travel");
        var onHeroes = Sight.AreaOf(heroes).Center;

        var taken = Assert.Throws<DriveException>(() => taps.Tap(() => onHeroes, "the beacon's price", travel));
        Assert.Equal(
            $"The tap on the beacon's price at {onHeroes.X:0},{onHeroes.Y:0} falls on \"Heroes\" (Heroes), which lies over it.",
            taken.Message
        );
        Assert.True(Sights.WorldShows());

        Assert.True(taps.Tap(() => onHeroes, "Heroes", heroes));
        Assert.False(Sights.WorldShows());
    }

    /// <summary>
    /// A bubble's hand seen, and the tutorial's step come over the same control before the tap: the tap waits for the
    /// step, whose mask passes it to the control, where it went ahead as the bubble's and failed on the mask.
    /// </summary>
    [Fact]
    public void A_hand_points_still_while_it_is_the_same_and_no_step_has_come_over_it()
    {
        var cost = new GameObject("Cost");
        var other = new GameObject("Other");
        var bubble = new Hand(Vector2.Zero, cost, OnMap: true, Tutorial: false);

        Assert.True(Dev.Newcomer.StillPoints(bubble, bubble with { Spot = Vector2.One }));
        Assert.False(Dev.Newcomer.StillPoints(bubble, bubble with { Tutorial = true }));
        Assert.False(Dev.Newcomer.StillPoints(bubble, bubble with { Target = other }));
    }
}
