/*
 * Checks ScenePointCheck.Faults by placing nearly all rows of WorldPoint once under a single scene
 * name, adding three bad placements, and comparing the messages that come back.
 */
using Lanternmarch.Client;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev.Tests.Check;

public sealed class ScenePointCheckTests
{
    [Fact]
    public void ScenesAndTheRowsOfPointsMustAgree()
    {
        var tables = CheckedTables.Readable();
        const string Scene = "Whisperwood.yaml";
        // Every row placed once, by a kind of point that is not compared with its row.
        var placed = tables
            .All<DRWorldPoint>()
            .Where(row => row.Id is not (601001 or 801001))
            .Select(row => new ScenePointCheck.Placed(Scene, typeof(MapBasePoint), row.Id, 0))
            .Concat([
                new(Scene, typeof(MapEnemyPoint), 601001, 199),
                new(Scene, typeof(MapEnemyPoint), 601099, 0),
                new(Scene, typeof(MapResourcePoint), 601002, 100),
            ]);

        var faults = ScenePointCheck.Faults(tables, placed).Select(fault => fault.Message).ToList();

        // Row 801001 is left out and never placed, and 601001 comes back only with a dialogue that
        // has no row. Point 601002 stands in the list of rows and again as a resource point, which
        // gives two causes: the wrong type and the count of 2.
        string[] causes =
        [
            "the MapEnemyPoint 601001 opens the dialogue 199, which has no row in SceneDialogue",
            "the MapEnemyPoint 601099 has no row in WorldPoint",
            "the MapResourcePoint 601002 is a point of type 8, but its row has the type 6",
            "column 1 (Id): is placed 2 times: Whisperwood.yaml, Whisperwood.yaml",
            "column 1 (Id): no scene places this point, so it can never be reached",
        ];
        Assert.All(causes, cause => Assert.Contains(faults, fault => fault.EndsWith(cause, StringComparison.Ordinal)));
        // With each cause found above, the count lets no further fault slip in.
        Assert.Equal(causes.Length, faults.Count);
    }
}
