using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// Each wave spawns at points that the scene of its level has: the children of the scene's spawner, named by number. A
/// group sent to a point that is not there comes up at the middle of the field, on top of the team.
/// </summary>
public sealed class SpawnPointCheck : IContentCheck
{
    private const string Scenes = "Scenes/ArtScenes";

    public void Run(Faults faults)
    {
        var spawns = TemplateCheck
            .Built.Where(template =>
                template.Root.GetComponentInChildren<WaveEnemiesSpawn>(includeInactive: true) is not null
            )
            .ToDictionary(
                template =>
                    Path.ChangeExtension(Path.GetRelativePath(Content.PathOf("templates"), template.File), null)
                        .Replace('\\', '/'),
                template =>
                    (IReadOnlySet<int>)
                        template
                            .Root.GetComponentInChildren<WaveEnemiesSpawn>(includeInactive: true)!
                            .Transform.Children.Select(point => int.TryParse(point.Name, out var id) ? id : 0)
                            .ToHashSet()
            );
        foreach (var fault in Faults(CheckedTables.Readable(), spawns))
            faults.Add(fault);
    }

    /// <param name="spawns">The numbered spawn points of each template that has a spawner, by its address.</param>
    public static IEnumerable<ContentException> Faults(
        CheckedTables tables,
        IReadOnlyDictionary<string, IReadOnlySet<int>> spawns
    )
    {
        foreach (var level in tables.All<DRLevel>().Where(level => level.Waves.Count > 0 && level.Scene.Length > 0))
        {
            if (!spawns.TryGetValue($"{Scenes}/{level.Scene}", out var points))
            {
                yield return tables.FaultAt(
                    level,
                    nameof(level.Scene),
                    $"{Scenes}/{level.Scene} has no spawner, so its waves never come"
                );
                continue;
            }
            foreach (var wave in level.Waves.Select(tables.Find<DRWaves>).OfType<DRWaves>())
            foreach (var point in wave.RefreshPoint.Where(point => !points.Contains(point)).Distinct())
                yield return tables.FaultAt(
                    wave,
                    nameof(wave.RefreshPoint),
                    $"{point} is no spawn point of {level.Scene}, the scene of the level {level.Id}: it has {string.Join(';', points.Order())}"
                );
        }
    }
}
