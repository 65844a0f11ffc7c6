namespace ClientFramework;

/// <summary>Shows entities with a callback for each, and loads a place as an art scene plus a logic scene.</summary>
public sealed class FrameworkLoaderComponent : IGameFrameworkComponent
{
    public const string DefaultGroup = "Default";

    private const string SceneExtension = ".scene";

    private readonly Dictionary<int, Action<EntityBase>?> _list = [];
    private LoadArgs? _loadArgs;
    private string _curSceneName = "";

    public override void OnInitComponent()
    {
        ClientEntry.Event.Subscribe(EntityShownEventArgs.EventId, OnShowEntity);
        ClientEntry.Event.Subscribe(
            EntityFailedEventArgs.EventId,
            (_, e) => _list.Remove(((EntityFailedEventArgs)e).EntityId)
        );
        ClientEntry.Event.Subscribe(SceneLoadedEventArgs.EventId, OnLoadArtSceneSuccess);
        ClientEntry.Event.Subscribe(SceneFailedEventArgs.EventId, OnLoadArtSceneFailed);
    }

    public int LoadEntity(
        string prefabEntityPath,
        Action<EntityBase>? callback,
        object? userData = null,
        string groupName = DefaultGroup
    ) => LoadEntityCreateLogic<EntityBase>(prefabEntityPath, callback, userData, groupName);

    public int LoadEntityCreateLogic<T>(
        string prefabEntityPath,
        Action<EntityBase>? callback,
        object? userData = null,
        string groupName = DefaultGroup
    )
        where T : EntityBase => LoadEntity(typeof(T), prefabEntityPath, callback, userData, groupName);

    /// <summary>The callback does not run for an entity that fails to load, or is hidden before it could be told.</summary>
    public int LoadEntity(
        Type logicType,
        string prefabEntityPath,
        Action<EntityBase>? callback,
        object? userData = null,
        string groupName = DefaultGroup
    )
    {
        var id = (int)CommonLib.RuntimeUUID();
        ClientEntry.Entity.ShowEntity(id, logicType, prefabEntityPath, groupName, userData);
        _list[id] = callback;
        return id;
    }

    public void LoadSceneComplete(
        string artSceneName,
        string? logicScenePrefabName,
        Action<EntityBase?> finalCallback,
        object? userData = null
    )
    {
        var artScenePath = artSceneName.Contains(SceneExtension) ? artSceneName : artSceneName + SceneExtension;
        var logicScenePath = string.IsNullOrEmpty(logicScenePrefabName)
            ? ""
            : logicScenePrefabName + DataLoaderComponent.PrefabExtension;
        _loadArgs = new LoadArgs(logicScenePath, userData, finalCallback);
        if (_curSceneName.Length == 0)
        {
            LoadArtScene(artScenePath);
            return;
        }

        ClientEntry.Scene.UnloadScene(_curSceneName);
        ClientEntry.AsynCondition.AddCondition(
            () => !ClientEntry.Scene.SceneIsUnloading(_curSceneName),
            "waitUnloadScene"
        );
        ClientEntry.AsynCondition.EndCondition(() => LoadArtScene(artScenePath), this);
    }

    private void LoadArtScene(string artScenePath)
    {
        _curSceneName = artScenePath;
        ClientEntry.Scene.LoadScene(artScenePath);
    }

    private void OnShowEntity(object? sender, GameEventArgs e)
    {
        var entity = ((EntityShownEventArgs)e).Entity;
        if (_list.Remove(entity.Id, out var callback) && entity is EntityBase { Available: true } shown)
            callback?.Invoke(shown);
    }

    private void OnLoadArtSceneSuccess(object? sender, GameEventArgs e)
    {
        if (_loadArgs == null)
            return;

        if (_loadArgs.logicScenePath.Length == 0)
            _loadArgs.finalCallback(null);
        else
            LoadLogicScene(_loadArgs);
    }

    /// <summary>
    /// While a person watches, the logic scene's template is built in the frame after the art scene's copy, and what its
    /// components prepare ahead is done by workers, so that a later frame only copies it. A stepped game loads it at
    /// once, so that a script plays the same frames whatever the machine.
    /// </summary>
    private void LoadLogicScene(LoadArgs args)
    {
        void Load() => LoadEntity(args.logicScenePath, args.finalCallback, args.userData);
        if (!Application.IsWatched)
        {
            Load();
            return;
        }

        ClientEntry.Resource.LoadAsset<GameObject>(
            args.logicScenePath,
            0,
            template =>
            {
                if (_loadArgs != args)
                    return;
                if (IPreparedAhead.AllIn(template) is not { IsCompleted: false } ready)
                {
                    Load();
                    return;
                }
                ClientEntry.AsynCondition.AddCondition(() => ready.IsCompleted, "prepareLogicScene");
                ClientEntry.AsynCondition.EndCondition(
                    () =>
                    {
                        if (_loadArgs == args)
                            Load();
                    },
                    this
                );
            },
            // The entity's own load then names what is missing.
            _ => Load()
        );
    }

    private static void OnLoadArtSceneFailed(object? sender, GameEventArgs e) =>
        Log.Error("load scene failed:" + ((SceneFailedEventArgs)e).AssetName);

    private sealed record LoadArgs(string logicScenePath, object? userData, Action<EntityBase?> finalCallback);
}
