using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Ui.Controls;

/// <summary>Taps over a bar whose buttons answer over their whole slots (<see cref="SlotReach"/>), each checked.</summary>
public static class SlotTaps
{
    /// <summary>
    /// Taps each of <paramref name="edges"/> and, in each gap between two neighbouring <paramref name="slots"/>, just
    /// either side of its middle, and asserts that each tap reached the one button it should and nothing else:
    /// <paramref name="tapped"/> is the list that the bar's buttons add their names to.
    /// </summary>
    /// <param name="shown">What shows, for the failure: "7 buttons".</param>
    public static void EachReachesItsSlot(
        Driver game,
        IReadOnlyList<(string Name, Rect Area)> slots,
        IEnumerable<(Vector2 Spot, string Button)> edges,
        List<string> tapped,
        string shown
    )
    {
        var cases = edges.ToList();
        for (var i = 0; i + 1 < slots.Count; i++)
        {
            var gap = (slots[i].Area.XMax + slots[i + 1].Area.XMin) / 2;
            cases.Add((new(gap - 2, slots[i].Area.Center.Y), slots[i].Name));
            cases.Add((new(gap + 2, slots[i].Area.Center.Y), slots[i + 1].Name));
        }

        foreach (var (spot, button) in cases)
        {
            tapped.Clear();
            game.Tap(spot);
            game.Wait(0.6f);
            Assert.True(
                tapped.SequenceEqual([button]),
                $"with {shown}, the tap at {spot} reached [{string.Join(", ", tapped)}], not {button}"
            );
        }
    }
}
