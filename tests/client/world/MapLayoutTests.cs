using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests;

public sealed class MapLayoutTests
{
    /// <summary>Finer, and with less clearance, than the team needs: a gap that is not found here is none.</summary>
    private const float Stride = 0.25f;

    private const float NarrowClearance = 0.2f;

    /// <summary>How far from a cell of walkable water the middle of its bridge or stepping stone may lie.</summary>
    private const float CrossingReach = 1.3f;

    [Theory]
    [InlineData("NoviceBattle")]
    [InlineData("SceneMain")]
    [InlineData("Whisperwood")]
    [InlineData("AmberDunes")]
    [InlineData("Frostveil")]
    public void EachGateOpensExactlyThePointsThatTheServerPutsBehindIt(string sceneName)
    {
        using var game = Driver.Launch();
        var scene = OpenScene(game, sceneName);
        var map = scene.GetComponentInChildren<NavigationMap>()!;
        var teamClearance = map.Clearance;
        var points = scene.GetComponentsInChildren<MapBasePoint>(includeInactive: true);
        var passed = new HashSet<int>();
        var start = GameObject.FindWithTag("BornPoint")!.Transform.Position2D;

        foreach (var gate in points.OfType<MapUnLockPoint>().OrderBy(gate => gate.pointID).Append(null))
        {
            // What is open, the team reaches with its own girth; what is not, a thinner one cannot.
            var walked = Flood(map, start, teamClearance);
            var squeezed = Flood(map, start, NarrowClearance);
            Assert.All(
                points,
                point =>
                    Assert.True(
                        IsOpen(point.pointID) ? Reaches(walked, point) : !Reaches(squeezed, point),
                        IsOpen(point.pointID)
                            ? $"The team cannot reach {point.pointID} at {point.Position} once gate {gate?.pointID} is the next."
                            : $"{point.pointID} can be reached round gate {gate?.pointID}."
                    )
            );
            passed.Add(gate?.pointID ?? 0);
            gate?.linkObj!.RequireComponent<Collider2D>().Enabled = false;
        }

        bool IsOpen(int id) =>
            points.Find(point => point.pointID == Utils.Table.Load<DRWorldPoint>(id)!.ResourceGroup) switch
            {
                null => true,
                MapUnLockPoint gate => passed.Contains(gate.pointID),
                var boss => IsOpen(boss.pointID),
            };
    }

    /// <summary>The map's art scene, placed once the game has reached its menu.</summary>
    private static GameObject OpenScene(Driver game, string sceneName)
    {
        game.ReachMenu();
        return EngineObject.Instantiate(Resources.Load<GameObject>($"Scenes/ArtScenes/{sceneName}")!);
    }

    /// <summary>Water is walked on only at a ford or a bridge: each such cell lies under a picture of one.</summary>
    [Theory]
    [InlineData("NoviceBattle")]
    [InlineData("SceneMain")]
    [InlineData("Whisperwood")]
    [InlineData("AmberDunes")]
    [InlineData("Frostveil")]
    public void EveryCrossingOfWaterIsDrawn(string sceneName)
    {
        using var game = Driver.Launch();
        var scene = OpenScene(game, sceneName);
        var terrain = scene.GetComponentInChildren<TerrainMap>()!;
        var crossings = scene
            .GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Where(picture => picture.SortingLayer == SortingLayers.Ground)
            .Select(picture => picture.Transform.Position2D)
            .ToList();
        var grid = terrain.Grid;
        for (var y = 0; y < grid.Rows; y++)
        for (var x = 0; x < grid.Columns; x++)
        {
            if (grid[x, y] is not { Terrain.Blocks: true, Prop.Opens: true })
                continue;
            var cell = grid.CenterOf(x, y) + terrain.Transform.Position2D;
            Assert.True(
                crossings.Exists(picture => Vector2.Distance(picture, cell) < CrossingReach),
                $"The water at {cell} is walked on with nothing to walk on."
            );
        }
    }

    private static float Reach(MapBasePoint point) => point is MapTunnelPoint or MapDialoguePoint ? point.radius : 1f;

    private static bool Reaches(List<Vector2> ground, MapBasePoint point) =>
        ground.Any(spot => Vector2.Distance(spot, point.Position) < Reach(point));

    private static List<Vector2> Flood(NavigationMap map, Vector2 start, float clearance)
    {
        map.Clearance = clearance;
        map.Rebuild();
        var seen = new HashSet<Vector2> { new(MathF.Round(start.X), MathF.Round(start.Y)) };
        var reached = seen.ToList();
        for (var index = 0; index < reached.Count; index++)
        {
            foreach (var way in (Vector2[])[Vector2.Up, Vector2.Down, Vector2.Left, Vector2.Right])
            {
                var next = reached[index] + way * Stride;
                if (seen.Add(next) && map.IsWalkable(next))
                    reached.Add(next);
            }
        }
        return reached;
    }
}
