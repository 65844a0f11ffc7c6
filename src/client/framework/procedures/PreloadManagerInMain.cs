/*
 * StartPreload queues the prefab path of each enemy placed in the active scene, and Update, which
 * must be called repeatedly, starts at most one load a call, when the loader reports none under
 * way. Paths stay remembered, so calling StartPreload again adds only new ones.
 */
namespace Lanternmarch.Client;

/// <summary>Loads the enemies of the current map ahead of need: one at a time, and never beside another load.</summary>
public sealed class PreloadManagerInMain : Singleton<PreloadManagerInMain>
{
    private const int EnemyPointType = 6;

    private readonly HashSet<string> _preload = [];
    private readonly Queue<string> _waiting = [];

    /// <summary>Seconds spent loading.</summary>
    public float TotalCost { get; private set; }

    public void StartPreload() => PreloadLevelData();

    public void PreloadLevelData()
    {
        foreach (var point in Utils.Table.LoadAll<DRWorldPoint>()!)
        {
            // Points of other types, without an enemy, of other scenes or with an unknown enemy id
            // are skipped.
            if (
                point is { Type: EnemyPointType, Enemy: > 0 }
                && point.Scene == Scenes.Active.Name
                && Utils.Table.Load<DREnemy>(point.Enemy) is { } enemy
            )
                PreLoadLevelRes(
                    $"{Const.Path.PrefabEntity.EnemyEntityPath}/{enemy.Model}{DataLoaderComponent.PrefabExtension}"
                );
        }
    }

    public void PreLoadLevelRes(string url) => Preload(url);

    public void Preload(string path)
    {
        // Enemies that share a model give the same path, which is queued once.
        if (_preload.Add(path))
            _waiting.Enqueue(path);
    }

    public void Update()
    {
        var loader = ClientEntry.DataLoader;
        if (!loader.IsHaveLoadAsset() && _waiting.TryDequeue(out var path))
            Load(loader, path);
    }

    private void Load(DataLoaderComponent loader, string path)
    {
        // Captured by the callback, which adds the time from request to completion.
        var startTime = Time.Now;
        loader.LoadData(path, (_, _) => TotalCost += Time.Now - startTime, loader.NoReleaseOwner());
    }
}
