using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// The work of the goal's pointer in each frame as it finds the way that the team can walk across Whisperwood, from
/// its entry to a place nearby, to the far end of its open part and to its boss beyond a closed gate, each from a map
/// whose cells are not yet known, as after a change of scenery. Beside it, one search of the whole way at once.
/// </summary>
public sealed class PointerBenchmark : IBenchmark
{
    private const int Frames = 240;
    private const int Turns = 3;

    private static readonly (string Name, Vector2 Place)[] Places =
    [
        ("a place nearby", new(-4, 11.5f)),
        ("the open part's end", new(0, 108.6f)),
        ("the boss beyond a gate", new(0, 151.3f)),
    ];

    public IEnumerable<BenchRow> Run()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        MapTunnelPoint.TransToPos = new Vector2(0, 2);
        Utils.Game.ChangeSceneMap("Whisperwood");
        game.Until(
            () => !StandaloneGame.Instance.isLoading && Battle.Instance.CurStayChunk?.Table?.Scene == "Whisperwood",
            "the team in Whisperwood"
        );
        game.Wait(2);
        var team = Battle.Instance.CenterPosition;
        var map = NavigationMap.At(team)!;
        var rows = new List<BenchRow>();
        foreach (var (name, place) in Places)
        {
            var path = new List<Vector2>();
            var once = new Samples();
            for (var turn = 0; turn < Turns; turn++)
            {
                map.Rebuild();
                once.Measure(() => map.FindPath(team, place, path));
            }

            Follow(game, map, team, place, new Samples());
            var (frames, known) = (new Samples(), new List<double>());
            for (var turn = 0; turn < Turns; turn++)
                known.Add(Follow(game, map, team, place, frames));
            rows.Add(
                new($"Goal's pointer to {name}: one search at once", once.CpuPercentile(50), "ms: processor time")
            );
            rows.Add(new($"Goal's pointer to {name}: median frame", frames.CpuPercentile(50), "ms: processor time"));
            // A search every half second is one frame in thirty, so that one in a hundred is a frame of the pointer's
            // steady work, not a rare stall of the machine; a whole search at once in such a frame takes from 4 to 25
            // ms, and a busy machine leaves the flood's slice well under the budget.
            rows.Add(
                new($"Goal's pointer to {name}: 99th percentile", frames.CpuPercentile(99), "ms: processor time", 1)
            );
            rows.Add(
                new($"Goal's pointer to {name}: slowest frame", frames.CpuMilliseconds.Max(), "ms: processor time")
            );
            rows.Add(new($"Goal's pointer to {name}: frames until it knows", known.Max(), "frames", Frames / 2));
        }
        return rows;
    }

    /// <summary>
    /// Times the pointer's way in each frame from a map that has forgotten its cells, and returns the frames until it
    /// knew the way, or knew that there is none.
    /// </summary>
    private static double Follow(Driver game, NavigationMap map, Vector2 team, Vector2 place, Samples frames)
    {
        map.Rebuild();
        var way = new GoalWay();
        var known = double.NaN;
        for (var frame = 0; frame < Frames; frame++)
        {
            game.Step();
            frames.Measure(() => way.Aim(team, place));
            if (double.IsNaN(known) && way.Knows)
                known = frame;
        }
        return known;
    }
}
