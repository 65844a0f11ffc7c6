namespace Lanternmarch.Dev.Tests.Newcomer;

/// <summary>When a launch that has entered a new land is killed: once the land's own arrival has come to rest.</summary>
public sealed class ArrivalTests
{
    /// <summary>
    /// A land entered at 0, played frame by frame every half second: the tutorial busy from <paramref name="busyFrom"/>
    /// to <paramref name="busyTo"/> (none when equal), and the beacon lit from <paramref name="litAt"/> (never if
    /// negative). The arrival rests first at <paramref name="restsAt"/>, never at the moment of entering.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1, 6, "nothing showed over the map for 6 s")]
    [InlineData(0, 10, -1, 15.5, "nothing showed over the map for 6 s")]
    [InlineData(2, 5, -1, 10.5, "nothing showed over the map for 6 s")]
    [InlineData(0, 19, 19.5, 20, "its beacon was lit")]
    [InlineData(0, 200, 30, 90, "the team had been there 90 s")]
    public void The_arrival_rests_once_the_lands_first_steps_are_played(
        float busyFrom,
        float busyTo,
        float litAt,
        float restsAt,
        string reason
    )
    {
        var arrival = new Arrival(entered: 0);
        var said = "";
        var now = 0f;
        while (
            !arrival.Rests(busy: now >= busyFrom && now < busyTo, beaconLit: litAt >= 0 && now >= litAt, now, out said)
            && now < 200
        )
            now += 0.5f;

        Assert.Equal((restsAt, reason), (now, said));
    }
}
