/*
 * Starts asset loads and entity displays and passes the results to callbacks. The untyped LoadData
 * picks a type from the extension and calls the typed one, which counts pending requests per path
 * in DataList and checks the owner on delivery. LoadDatas gathers several such loads into one
 * answer. Entities go through the FrameworkLoader instead and are not counted in DataList.
 */
namespace ClientFramework;

/// <summary>Loads assets for an owner, who is answered only while it lives, and shows entities under a parent.</summary>
public sealed class DataLoaderComponent : IGameFrameworkComponent
{
    public const string PrefabExtension = ".prefab";

    /// <summary>
    /// Holds paths with at least one request still pending; an entry goes when its last request
    /// finishes.
    /// </summary>
    private readonly Dictionary<string, DataInfo> DataList = [];
    private GameObject? _NoReleaseOwner;

    public static bool isCostLog { get; set; }

    /// <summary>An owner for loads that must always be delivered.</summary>
    public GameObject NoReleaseOwner() => _NoReleaseOwner ??= new GameObject(nameof(NoReleaseOwner), Transform);

    public bool IsHaveLoadAsset() => DataList.Count > 0;

    /// <summary>
    /// Tests the path as given, without adding the prefab extension as the load methods do.
    /// </summary>
    public bool AssetIsExits(string fullPath) =>
        Resources.Exists<GameObject>(fullPath)
        || Resources.Exists<Sprite>(fullPath)
        || Resources.Exists<TextAsset>(fullPath);

    /// <summary>The callback gets null after a failure, which is logged.</summary>
    public void LoadData<T>(
        string fullPath,
        Action<T?> callback,
        EngineObject? callbackOwner,
        int priority = Definition.LoadDataPriority.Asset
    )
        where T : class
    {
        // Completing the path first lets "hub" and "hub.prefab" share one entry.
        var path = WithExtension(fullPath);
        if (!DataList.TryGetValue(path, out var info))
            DataList[path] = info = new DataInfo();
        // Counted before the request is made, so that the count is right even if the answer comes
        // at once.
        info.count++;

        // A template, such as a hub's page, may take more than a frame to build.
        if (typeof(T) == typeof(GameObject))
            ClientEntry.Resource.LoadTemplate(path, priority, template => Finish((T)(object)template), Failed);
        else
            ClientEntry.Resource.LoadAsset<T>(path, priority, Finish, Failed);

        // Ends through Finish as well, or the path would stay pending for good.
        void Failed(string error)
        {
            Log.Error($"  LoadData failed:{path} error:{error}");
            Finish(null);
        }

        void Finish(T? asset)
        {
            // With two requests for a path, the first answer leaves a count of 1 and the second
            // removes the entry. Removal stands before isCostLog so that it happens with logging
            // off too. The time logged runs from the first request.
            if (--info.count == 0 && DataList.Remove(path) && isCostLog)
                Log.Warning($"cost:Prefab:{CommonLib.Time.GetLocalTimeStampMillisecond() - info.stampMS} {path}");
            // The owner is tested on delivery, not at the request. Passing null as the owner means
            // the callback never runs; NoReleaseOwner serves loads that have no owner of their
            // own.
            if (callbackOwner != null)
                callback(asset);
        }
    }

    /// <summary>The path's extension tells the kind of asset; without one it is a template.</summary>
    public void LoadData(
        string fullPath,
        Action<object?, object?> callback,
        EngineObject? callbackOwner,
        object? userData = null,
        int priority = Definition.LoadDataPriority.Asset
    )
    {
        // The match is case-sensitive, so ".PNG" goes to the default branch and is loaded as a
        // template.
        switch (Path.GetExtension(fullPath))
        {
            case ".png" or ".jpg" or ".svg":
                LoadData<Sprite>(fullPath, Deliver, callbackOwner, priority);
                break;
            case ".txt" or ".json":
                LoadData<TextAsset>(fullPath, Deliver, callbackOwner, priority);
                break;
            case ".asset":
                LoadData<SkillData>(fullPath, Deliver, callbackOwner, priority);
                break;
            default:
                LoadData<GameObject>(fullPath, Deliver, callbackOwner, priority);
                break;
        }

        // After a failure the callback gets null for the user data too.
        void Deliver(object? asset) => callback(asset, asset == null ? null : userData);
    }

    public void LoadDatas(
        List<string> pathList,
        Action<Dictionary<string, object?>, object?> callback,
        EngineObject? callbackOwner,
        object? userData = null
    )
    {
        // Duplicates must go, because completion compares the number of stored assets with the
        // number of paths: "a", "b", "a" makes two loads and ends at two. An empty list starts no
        // load and gives no callback.
        var paths = pathList.Distinct().ToList();
        var assets = new Dictionary<string, object?>();
        foreach (var path in paths)
        {
            LoadData(
                path,
                (asset, _) =>
                {
                    // A failed load is stored as null, so it still counts and can't hold up the
                    // group. Keys are the paths as the caller wrote them.
                    assets[path] = asset;
                    if (assets.Count == paths.Count)
                        callback(assets, userData);
                },
                callbackOwner
            );
        }
    }

    public void ReleaseUnused() => ClientEntry.Resource.UnloadUnusedAssets();

    public void ForceReleaseAllData() => ReleaseUnused();

    public long AddEntity(
        string prefabEntityPath,
        object? userData,
        Action<EntityBase, object?>? callback,
        EntityBase? parent = null,
        string groupName = FrameworkLoaderComponent.DefaultGroup
    ) => AddEntityLogic<EntityBase>(prefabEntityPath, userData, callback, parent, groupName);

    public long AddEntityLogic<T>(
        string prefabEntityPath,
        object? userData,
        Action<EntityBase, object?>? callback,
        EntityBase? parent = null,
        string groupName = FrameworkLoaderComponent.DefaultGroup
    )
        where T : EntityBase
    {
        var stampMS = CommonLib.Time.GetLocalTimeStampMillisecond();
        return ClientEntry.FrameworkLoader.LoadEntityCreateLogic<T>(
            WithExtension(prefabEntityPath),
            OnShowChildEntity,
            userData,
            groupName
        );

        void OnShowChildEntity(EntityBase entity)
        {
            // Attached before the callback runs, so that the callback already finds the entity
            // under its parent.
            if (parent != null)
                ClientEntry.Entity.AttachEntity(entity, parent);
            callback?.Invoke(entity, userData);
            if (isCostLog)
                Log.Warning(
                    $"cost:Entity: {CommonLib.Time.GetLocalTimeStampMillisecond() - stampMS} {entity.GetType().Name}"
                );
        }
    }

    /// <summary>
    /// The ids returned by AddEntity began as int, so narrowing them back loses nothing.
    /// </summary>
    public void RemoveEntity(long entityId) => ClientEntry.Entity.HideEntity((int)entityId);

    /// <summary>
    /// A dot anywhere in the path, even in a folder name, counts as an extension.
    /// </summary>
    private static string WithExtension(string path) => path.Contains('.') ? path : path + PrefabExtension;

    private sealed class DataInfo
    {
        /// <summary>
        /// Set when the first pending request creates the entry; later requests for the path share
        /// it.
        /// </summary>
        public readonly long stampMS = CommonLib.Time.GetLocalTimeStampMillisecond();
        public int count;
    }
}
