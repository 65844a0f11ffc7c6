using System.Globalization;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Dev;

/// <summary>
/// A tap on the goal strip shows the goal's target: the place that the goal's row looks at frames a point that the goal
/// is about, between the columns of buttons down the screen's sides and clear of the bars above and below.
/// </summary>
public sealed class GoalLookCheck : IContentCheck
{
    private const string ArtScenes = "templates/Scenes/ArtScenes";
    private const int PointDone = 106;
    private const int Kills = 30;
    private const int Chests = 33;
    private const int Gathered = 2;
    private const int Proficiency = 114;

    public void Run(Faults faults)
    {
        foreach (var fault in Faults(CheckedTables.Readable(), Placed()))
            faults.Add(fault);
    }

    /// <summary>The points of each art scene, by the scene's name.</summary>
    public static Dictionary<string, List<MapBasePoint>> Placed() =>
        TemplateCheck
            .Built.Where(template => template.File.StartsWith(Content.PathOf(ArtScenes), StringComparison.Ordinal))
            .ToDictionary(
                template => Path.GetFileNameWithoutExtension(template.File),
                template => template.Root.GetComponentsInChildren<MapBasePoint>(includeInactive: true).ToList()
            );

    public static IEnumerable<ContentException> Faults(
        CheckedTables tables,
        IReadOnlyDictionary<string, List<MapBasePoint>> placed
    )
    {
        foreach (var goal in tables.All<DRTask>().Where(task => task.Type == (int)TaskType.MainLineTask))
        {
            if (goal.Jump > 0 || goal.CameraLook.Split('_') is not [var scene, var x, var y, ..])
                continue;
            if (!placed.TryGetValue(scene, out var points))
            {
                yield return tables.FaultAt(goal, nameof(goal.CameraLook), $"no art scene is called {scene}");
                continue;
            }
            var look = new Vector2(
                float.Parse(x, CultureInfo.InvariantCulture),
                float.Parse(y, CultureInfo.InvariantCulture)
            );
            var targets = points
                .Where(point => IsTargetOf(tables, goal, point) && InChunk(point, goal.MapLook))
                .ToList();
            if (targets.Count == 0)
                continue;
            if (targets.Any(point => ViewFraming.InSight(look, ViewFraming.KindOf(point), point.Transform.Position2D)))
                continue;
            var nearest = targets.MinBy(point => Vector2.Distance(look, point.Transform.Position2D))!;
            var at = nearest.Transform.Position2D;
            yield return tables.FaultAt(
                goal,
                nameof(goal.CameraLook),
                $"frames {look.X:0.#},{look.Y:0.#}, but its target {nearest.pointID} stands at {at.X:0.#},{at.Y:0.#}, "
                    + "out of sight or under the side buttons"
            );
        }
    }

    /// <summary>The goal's look switches on its chunk, where its kills, chests and resources are meant.</summary>
    private static bool InChunk(MapBasePoint point, string chunk) =>
        chunk.Length == 0 || point.GetComponentInParent<MapChunk>()?.GameObject.Name == chunk;

    /// <summary>What the goal is about: its point, a camp for kills, a chest, or a resource that yields its item.</summary>
    private static bool IsTargetOf(CheckedTables tables, DRTask goal, MapBasePoint point) =>
        goal.MainType switch
        {
            PointDone => point.pointID == goal.Target,
            Kills => point is MapEnemyPoint && tables.Find<DRWorldPoint>(point.pointID)?.EnemyBox is null or 0,
            Chests => point is MapTreasureChestPoint,
            Proficiency => point is MapEnemyPoint
                && tables.Find<DRWorldPoint>(point.pointID) is { EnemyBox: 0 } row
                && row.Chapter == goal.Target,
            Gathered => point is MapResourcePoint
                && tables.Find<DRWorldPoint>(point.pointID) is { } row
                && tables.Find<DRDrop>(row.Drop) is { } drop
                && drop.RegularDrop.Any(entry => entry.inters.FirstOrDefault() == goal.Target),
            _ => false,
        };
}
