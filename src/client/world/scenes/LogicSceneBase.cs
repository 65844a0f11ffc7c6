/*
 * Gives logic scenes their shared state, loading count and music. OnShow publishes the scene and
 * its camera, fires the loaded event that an ArtScene answers through OnArtSceneLoaded, and lets
 * the subclass start its entities. Both AddEntity overloads keep count of what is pending, and
 * ReportIfLoaded calls OnChildEntityLoaded once when nothing is left. The static members point to
 * the scene shown last.
 */
namespace Lanternmarch.Client;

/// <summary>The half of a place that carries its logic and, somewhere below it, its camera.</summary>
public abstract class LogicSceneBase : SceneBase
{
    public static LogicSceneBase? CurrentLogicScene { get; protected set; }

    public static SceneCamera? LogicCamera { get; protected set; }

    /// <summary>Null until the art scene has joined.</summary>
    public ArtScene? ArtScene { get; private set; }

    public override Camera? SceneLogicCamera() => LogicCamera == null ? null : LogicCamera.mainCamera;

    public virtual void OnArtSceneLoaded(ArtScene artScene) => ArtScene = artScene;

    public abstract bool ChildEntityIsLoaded();

    public virtual void PlayBgm(int _audioID) { }

    public virtual void StopBgm() { }
}

/// <summary>A logic scene that counts the entities it loads, and reports once when the first lot is there.</summary>
public abstract class LogicSceneBase<T> : LogicSceneBase
    where T : LogicSceneBase<T>
{
    /// <summary>
    /// Ids of entities asked for and not yet shown.
    /// </summary>
    private readonly HashSet<long> _loadingChildren = [];
    /// <summary>
    /// Assets still loading whose entities have no id yet, and so cannot be in the set.
    /// </summary>
    private int _loadingDependencies;
    private bool _isFirst = true;
    private LogicSoundComponent.SoundHandle? handle;

    /// <summary>
    /// Static in a generic class, so each scene type has its own.
    /// </summary>
    public static new T? Instance { get; private set; }

    public string GetName() => Name;

    public bool IsValid() => Instance != null;

    public override bool IsEnableUpdate1S() => true;

    /// <summary>A child that failed to load no longer counts, so that it cannot hold the loading screen up.</summary>
    public override bool ChildEntityIsLoaded()
    {
        // An id that is neither loading nor present will never reach OnShown, so it is dropped
        // here.
        _loadingChildren.RemoveWhere(id =>
            !ClientEntry.Entity.IsLoadingEntity((int)id) && !ClientEntry.Entity.HasEntity((int)id)
        );
        return _loadingChildren.Count + _loadingDependencies == 0;
    }

    public override long AddEntity(
        string prefabEntityPath,
        object? userData,
        Action<EntityBase, object?>? callback,
        EntityBase? parent = null,
        string groupName = FrameworkLoaderComponent.DefaultGroup
    )
    {
        var id = base.AddEntity(prefabEntityPath, userData, OnShown, parent, groupName);
        _loadingChildren.Add(id);
        return id;

        void OnShown(EntityBase entity, object? data)
        {
            // Removed before the callback and reported after it, so that entities the callback
            // adds still hold the report back.
            _loadingChildren.Remove(entity.Id);
            callback?.Invoke(entity, data);
            ReportIfLoaded();
        }
    }

    /// <summary>Loads an asset first; the callback gets it, or null, as its third argument.</summary>
    public void AddEntity(
        string prefabEntityPath,
        string dependenciesResourcePath,
        object? userData,
        Action<EntityBase, object?, object?>? callback,
        EntityBase? parent = null,
        string groupName = FrameworkLoaderComponent.DefaultGroup
    )
    {
        _loadingDependencies++;
        ClientEntry.DataLoader.LoadData(
            dependenciesResourcePath,
            (dependency, _) =>
            {
                // The count passes from the asset to the entity within one callback. No check runs
                // between the two, so the scene cannot seem complete too early.
                _loadingDependencies--;
                AddEntity(
                    prefabEntityPath,
                    userData,
                    (entity, data) => callback?.Invoke(entity, data, dependency),
                    parent,
                    groupName
                );
            },
            this
        );
    }

    public override void PlayBgm(int _audioID)
    {
        // Only one handle is kept, so the old music has to stop before it is overwritten.
        StopBgm();
        handle = ClientEntry.LogicSound.Play(_audioID);
    }

    public override void StopBgm() => ClientEntry.LogicSound.Stop(handle);

    /// <summary>The place to start loading the scene's entities.</summary>
    protected virtual void OnLoadChildEntity(object? userData) { }

    protected virtual void OnChildEntityLoaded() { }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // Set before the event fires, so that its handlers already find the current scene and
        // camera.
        Instance = (T)this;
        CurrentLogicScene = this;
        LogicCamera = GetComponentInChildren<SceneCamera>();
        ClientEntry.Event.Fire(null, LogicSceneLoadedEventArgs.Create().Set(this));
        // Makes a scene that is shown again report again.
        _isFirst = true;
        OnLoadChildEntity(userData);
        // Covers a scene that loads nothing, where no OnShown would ever trigger the report.
        ReportIfLoaded();
    }

    protected override void OnRecycle() => StopBgm();

    protected override void OnDestroy()
    {
        // Another scene may have taken the place already, and must not be cleared by the old one
        // leaving.
        if (Instance == this)
            Instance = null;
        if (CurrentLogicScene == this)
            CurrentLogicScene = null;
    }

    private void ReportIfLoaded()
    {
        if (!_isFirst || !ChildEntityIsLoaded())
            return;

        // Lowered before the call, so that entities loaded from OnChildEntityLoaded do not report
        // a second time.
        _isFirst = false;
        OnChildEntityLoaded();
    }
}
