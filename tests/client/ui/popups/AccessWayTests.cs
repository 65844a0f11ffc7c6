namespace Lanternmarch.Client.Tests.Ui.Popups;

/// <summary>The ways to get an item, nearest first.</summary>
public sealed class AccessWayTests
{
    private const int Exploring = 12;

    public static TheoryData<AccessWay[], int[]> Orders =>
        new()
        {
            // Wood at the first gate: the trees beside it, then the patrol that opens at level 6.
            { [new(Exploring, true, true, 4), new(102, false, false, null)], [Exploring, 102] },
            // A closed way goes last though the item lists it first.
            { [new(102, false, false, null), new(Exploring, true, true, 4)], [Exploring, 102] },
            // Nothing of it on this map: a screen that opens now comes before the map.
            { [new(Exploring, true, true, null), new(13, true, false, null)], [13, Exploring] },
            // The map where it lies here comes before a screen, and the screens keep the item's order.
            {
                [new(17, true, false, null), new(13, true, false, null), new(Exploring, true, true, 30)],
                [Exploring, 17, 13]
            },
        };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_way_nearest_to_the_player_comes_first_and_closed_ways_last(AccessWay[] ways, int[] order) =>
        Assert.Equal(order, AccessWay.NearestFirst(ways).Select(way => way.Function));
}
