/*
 * Checks when a missing hand counts as a fault. The first test gives HandlessFault plain Opener
 * values and a count, so it needs no running game. The second launches one, walks to a gate and
 * asks WantsHand about the same bubble twice, changing only its finger in between.
 */
using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev.Tests.Newcomer;

using Driver = Lanternmarch.Dev.Driver;
using Opener = Lanternmarch.Dev.Newcomer.Opener;

/// <summary>
/// Where the newcomer finds no hand on what to do next: a screen after a hand or a bubble, and a bubble at the goal's
/// place that asks only for a tap.
/// </summary>
public sealed class HandlessTests
{
    private const int SouthGate = 500003;

    [Fact]
    public void A_screen_with_no_hand_fails_at_once_after_a_screens_hand_and_the_third_time_after_a_bubble()
    {
        // Both keep and price come from a hand and differ in OnMap: keep faults at count 1, price
        // is still null at 2 and faults at 3. The tap without a hand, bare, has the same limit as
        // price but its own wording.
        var keep = new Opener("\"Keep them\" (Keep)", ByHand: true, Step: 0, OnMap: false);
        var price = new Opener("\"10\" (Cost)", ByHand: true, Step: 0, OnMap: true);
        var bare = new Opener("the bubble at the goal's place, \"Enter\" (General)", ByHand: false, Step: 0);

        Assert.Equal(
            "After the hand on \"Keep them\" (Keep), UIGachaRecruit shows no hand, and the player is left to find the way on.",
            Dev.Newcomer.HandlessFault(keep, "UIGachaRecruit", 1)
        );
        Assert.Null(Dev.Newcomer.HandlessFault(price, "UITransmitMap", 2));
        Assert.Equal(
            "The hand on \"10\" (Cost) opened UITransmitMap, where no hand shows what to do.",
            Dev.Newcomer.HandlessFault(price, "UITransmitMap", 3)
        );
        Assert.Null(Dev.Newcomer.HandlessFault(bare, "UIMapTreasureChest", 2));
        Assert.Equal(
            "A tap on the bubble at the goal's place, \"Enter\" (General), where no hand pointed, opened UIMapTreasureChest, where no hand shows what to do.",
            Dev.Newcomer.HandlessFault(bare, "UIMapTreasureChest", 3)
        );
    }

    [Fact]
    public void A_gates_bubble_with_no_hand_wants_one_and_with_its_hand_up_wants_none()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        new Explorer(game).WalkTo(SouthGate);
        var gate = Explorer.Point(SouthGate).Position;
        GameObject? bubble = null;
        // The wait stores the button it finds, matched by the gate's exact position, so the checks
        // below use the bubble that ended it.
        game.Until(
            () => (bubble = Sights.Bubbles().FirstOrDefault(up => up.Place == gate).Button) is not null,
            "the gate's bubble"
        );
        var finger = bubble!.GetComponentInParent<PointDialogType>()!.FingerTips;
        // The finger must start hidden, or the change in WantsHand's answer could not be put down
        // to SetActive.
        Assert.False(finger.ActiveInHierarchy);

        Assert.True(Sights.WantsHand(bubble));
        finger.SetActive(true);
        Assert.False(Sights.WantsHand(bubble));
    }
}
