using System.Globalization;

namespace Lanternmarch.Dev.Tests.Newcomer;

/// <summary>
/// When the newcomer's road kills a launch, and by which land's beacon the relaunch must find the team: once a new
/// land's arrival has come to rest, by the beacon last passed.
/// </summary>
public sealed class LandWatchTests
{
    /// <summary>
    /// A launch played every half second from 0, told as spans "FROM LAND [busy] [lit] [by]": from game second FROM the
    /// team stands in LAND, the tutorial or a screen holding the player where busy, the land's beacon lit, or lit and
    /// the team by it. The kill comes once the new land's own first steps are played, never at the moment of entering,
    /// and names the beacon last come by, in this launch or before it (<paramref name="passed"/>), or else the land left.
    /// </summary>
    [Theory]
    [InlineData(
        "0 402 by; 5 403 busy; 12 403",
        0,
        "",
        "at 17.5: by 402, 403 from 402, nothing showed over the map for 6 s"
    )]
    [InlineData(
        "0 402; 5 403 busy; 15 403 busy by; 20 403 by",
        401,
        "",
        "at 21: by 403, 403 from 402, its beacon was lit"
    )]
    [InlineData("0 402; 5 403 busy lit; 20 403 lit", 401, "", "at 21: by 401, 403 from 402, its beacon was lit")]
    [InlineData("0 402; 5 403", 0, "", "at 11: by 402, 403 from 402, nothing showed over the map for 6 s")]
    [InlineData("0 402; 5 403 busy; 8 404", 0, "", "at 8: by 402, 403 from 402, went on into 404")]
    [InlineData(
        "0 403; 5 402; 10 403 busy; 12 404 busy",
        0,
        "402 403",
        "at 102: by 403, 404 from 403, the team had been there 90 s"
    )]
    public void A_launch_is_killed_once_a_new_lands_arrival_rests_by_the_beacon_last_passed(
        string spans,
        int passed,
        string seen,
        string killed
    )
    {
        var script = spans.Split("; ").Select(span => span.Split(' ')).ToList();
        var watch = new LandWatch(
            land: null,
            passed,
            [.. seen.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)]
        );

        var told = "none in 200 s";
        for (var now = 0f; now <= 200; now += 0.5f)
        {
            var span = script.Last(span => float.Parse(span[0], CultureInfo.InvariantCulture) <= now);
            var by = span.Contains("by");
            var frame = new LandWatch.Frame(
                int.Parse(span[1]),
                by || span.Contains("lit"),
                by,
                span.Contains("busy"),
                now
            );
            if (watch.See(frame) is not { } kill)
                continue;
            var why = kill.WentOnInto is { } onInto ? $"went on into {onInto}" : kill.Rested;
            told = FormattableString.Invariant($"at {now}: by {kill.Passed}, {kill.Entered} from {kill.From}, {why}");
            break;
        }

        Assert.Equal(killed, told);
    }
}
