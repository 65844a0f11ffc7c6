/*
 * Checks that SpawnPointCheck.Faults reports a wave that uses a missing spawn point and a level
 * whose scene has no spawner, and leaves a good scene alone.
 */
using Lanternmarch.Tables;

namespace Lanternmarch.Dev.Tests.Check;

public sealed class SpawnPointCheckTests
{
    [Fact]
    public void AWaveSpawnsOnlyWhereItsLevelsSceneHasAPoint()
    {
        var tables = CheckedTables.Readable();
        // All scenes start with points 1 to 8 and share this one set. BattleNight therefore gets a
        // new set below; taking points out of this one would change the others too.
        var eightPoints = new HashSet<int>(Enumerable.Range(1, 8));
        var scenes = tables
            .All<DRLevel>()
            .Select(level => $"Scenes/ArtScenes/{level.Scene}")
            .Distinct()
            .ToDictionary(scene => scene, IReadOnlySet<int> (_) => eightPoints);
        scenes["Scenes/ArtScenes/BattleNight"] = new HashSet<int> { 1, 2, 3, 4 };
        scenes.Remove("Scenes/ArtScenes/BattleSiege");

        var faults = SpawnPointCheck.Faults(tables, scenes).Select(fault => fault.Message).ToList();

        Assert.Contains(
            faults,
            fault =>
                fault.Contains(
                    "(RefreshPoint): 5 is no spawn point of BattleNight, the scene of the level 10001: it has 1;2;3;4"
                )
        );
        Assert.Contains(faults, fault => fault.Contains("(Scene): Scenes/ArtScenes/BattleSiege has no spawner"));
        Assert.DoesNotContain(faults, fault => fault.Contains("BattleForest"));
    }
}
