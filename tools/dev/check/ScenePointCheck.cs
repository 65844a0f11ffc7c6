/*
 * Compares the points placed in the built scene templates with the WorldPoint rows, in both
 * directions. Run flattens every point component into a Placed record and hands the records to
 * Faults, which needs only those and the tables. Faults goes through the placed points first,
 * checking each against its row and noting its scene, then goes through the rows and looks each up
 * in those notes. The second pass relies on the first having finished.
 */
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using static Lanternmarch.Client.InteractiveObject;

namespace Lanternmarch.Dev;

/// <summary>
/// The points that the scenes place and the rows of the world's points agree: each placed point has its row, of its
/// kind, and its dialogue; each row stands in one scene. A point without a row never wakes, and a row that no scene
/// places can never be reached, nor can anything behind it.
/// </summary>
public sealed class ScenePointCheck : IContentCheck
{
    private const string Scenes = "templates/Scenes";

    /// <summary>
    /// Looked up by a point's exact runtime type, so a subclass that is not listed here gets no
    /// type comparison, though its row and dialogue are still checked.
    /// </summary>
    private static readonly Dictionary<Type, PointType> Kinds = new()
    {
        [typeof(MapTeleportPoint)] = PointType.Teleport,
        [typeof(MapUnLockPoint)] = PointType.UnLock,
        [typeof(MapHeroPoint)] = PointType.Hero,
        [typeof(MapDialoguePoint)] = PointType.Dialog,
        [typeof(MapTunnelPoint)] = PointType.Tunnel,
        [typeof(MapEnemyPoint)] = PointType.Enemy,
        [typeof(MapTreasureChestPoint)] = PointType.TreasureChest,
        [typeof(MapResourcePoint)] = PointType.Resource,
        [typeof(MapNPC)] = PointType.NPC,
        [typeof(MapFunction)] = PointType.Function,
    };

    public void Run(Faults faults)
    {
        var tables = CheckedTables.Readable();
        // Inactive points count too. The query is lazy: templates are walked only as Faults
        // enumerates it, which it does once.
        var placed = TemplateCheck
            .Built.Where(template => template.File.StartsWith(Content.PathOf(Scenes), StringComparison.Ordinal))
            .SelectMany(template =>
                template
                    .Root.GetComponentsInChildren<MapBasePoint>(includeInactive: true)
                    .Select(point => new Placed(template.File, point.GetType(), point.pointID, point.dialogID))
            );
        foreach (var fault in Faults(tables, placed))
            faults.Add(fault);
    }

    /// <summary>A point as a scene places it.</summary>
    public sealed record Placed(string Scene, Type Kind, int Point, int Dialogue);

    public static IEnumerable<ContentException> Faults(CheckedTables tables, IEnumerable<Placed> placed)
    {
        var scenesOf = new Dictionary<int, List<string>>();
        foreach (var (scene, kind, id, dialogue) in placed)
        {
            var where = $"the {kind.Name} {id}";
            // A missing row ends the chain here, as there is no type to compare, but the dialogue
            // below is still checked.
            if (tables.Find<DRWorldPoint>(id) is not { } row)
                yield return new(scene, 0, $"{where} has no row in WorldPoint");
            else if (Kinds.TryGetValue(kind, out var expected) && row.Type != (int)expected)
                yield return new(
                    scene,
                    0,
                    $"{where} is a point of type {(int)expected}, but its row has the type {row.Type}"
                );
            // A dialogue of 0 or less counts as none.
            if (dialogue > 0 && !tables.Has(typeof(DRSceneDialogue), dialogue))
                yield return new(scene, 0, $"{where} opens the dialogue {dialogue}, which has no row in SceneDialogue");

            if (!scenesOf.TryGetValue(id, out var scenes))
                scenesOf[id] = scenes = [];
            // One entry per placement, not per scene: a point 7 placed twice in one scene lists
            // that scene twice and is reported as placed 2 times.
            scenes.Add(Content.Relative(scene));
        }

        foreach (var row in tables.All<DRWorldPoint>())
        {
            var scenes = scenesOf.GetValueOrDefault(row.Id) ?? [];
            if (scenes.Count == 0)
                yield return tables.FaultAt(
                    row,
                    nameof(row.Id),
                    "no scene places this point, so it can never be reached"
                );
            else if (scenes.Count > 1)
                yield return tables.FaultAt(
                    row,
                    nameof(row.Id),
                    $"is placed {scenes.Count} times: {string.Join(", ", scenes)}"
                );
        }
    }
}
