/*
 * Gives static access to the engine's services and the client's components, and brings those
 * components up in a fixed order. The built-in pass only stores references, while the client and
 * logic passes also append what they find to one shared list. BeginFrameworkComponents runs the
 * first two passes, copies the templates and returns a FrameworkStart, whose Advance calls run the
 * logic pass and then initialise the list from front to back. DataTableLoaded later walks the same
 * list. A reset of the game loop empties the list, so the passes have to run again afterwards.
 */
using System.Diagnostics;

namespace ClientFramework;

/// <summary>Where every part of the client finds the services and the client's components. Filled at launch.</summary>
public static class ClientEntry
{
    /// <summary>
    /// Order of registration is order of initialisation and of the table hook. The built-in
    /// services are not in here.
    /// </summary>
    private static readonly List<IGameFrameworkComponent> _components = [];

    /// <summary>
    /// Only the list is emptied; the properties keep their old references until the passes assign
    /// them again.
    /// </summary>
    static ClientEntry() => GameLoop.Resetting += ClearComponents;

    /// <summary>
    /// These thirteen are set by InitBuiltinComponents. The null! only quiets the compiler: a read
    /// before that pass yields null in spite of the type.
    /// </summary>
    public static BaseComponent Base { get; set; } = null!;
    public static DataTableComponent DataTable { get; set; } = null!;
    public static DownloadComponent Download { get; set; } = null!;
    public static LocalizationComponent Localization { get; set; } = null!;
    public static EntityComponent Entity { get; set; } = null!;
    public static EventComponent Event { get; set; } = null!;
    public static ProcedureComponent Procedure { get; set; } = null!;
    public static ResourceComponent Resource { get; set; } = null!;
    public static SceneComponent Scene { get; set; } = null!;
    public static SettingComponent Setting { get; set; } = null!;
    public static SoundComponent Sound { get; set; } = null!;
    public static WebRequestComponent WebRequest { get; set; } = null!;
    public static FormComponent UI { get; set; } = null!;

    /// <summary>
    /// Set by InitClientComponents, together with the rest of this group, before the templates are
    /// copied.
    /// </summary>
    public static SimpleEventCallbackComponent SimpleEventCallback { get; set; } = null!;
    public static GameObjectPoolComponent GameObjectPool { get; set; } = null!;
    public static AsynConditionComponent AsynCondition { get; set; } = null!;
    public static SchedulerComponent Scheduler { get; set; } = null!;
    public static DataLoaderComponent DataLoader { get; set; } = null!;
    public static GlobalComponent Global { get; set; } = null!;
    public static FrameworkLoaderComponent FrameworkLoader { get; set; } = null!;
    public static GameLockComponent GameLock { get; set; } = null!;
    public static InitController initController { get; set; } = null!;

    /// <summary>
    /// Set by the logic pass, which runs in the first Advance, so these are still null when
    /// BeginFrameworkComponents returns.
    /// </summary>
    public static PreLoadResourceComponent PreLoadResource { get; set; } = null!;
    public static TableReferenceResourceLoaderComponent TableReferenceResourceLoader { get; set; } = null!;
    public static UIDisplayManagerComponent UIDisplay { get; set; } = null!;
    public static LogicUIComponent LogicUI { get; set; } = null!;
    public static LogicConfigComponent LogicConfig { get; set; } = null!;
    public static LogicSoundComponent LogicSound { get; set; } = null!;
    public static StorageComonent Storage { get; set; } = null!;
    public static MaterialCacheComponent MaterialCache { get; set; } = null!;
    public static GuideComponent Guide { get; set; } = null!;
    public static AchievementComponent Achievement { get; set; } = null!;
    public static GameDownloadComponent gameDownload { get; set; } = null!;
    public static BattleComponent battle { get; set; } = null!;
    public static ResourceCacheComponent ResourceCache { get; set; } = null!;
    public static UIQueueComponent UIQueue { get; set; } = null!;

    /// <summary>Runs the three passes, then initialises the components in the order in which they were found.</summary>
    public static void InitFrameworkComponents(
        Action? initLogicComponents,
        params InitFrameworkComponentsPrefabParam[] preLoad
    ) => BeginFrameworkComponents(initLogicComponents, preLoad).Advance(long.MaxValue);

    /// <summary>
    /// The same, spread over frames: the built-in and client passes and the templates' copies now, so that the frame
    /// can show what the templates bring, such as the loading screen; the logic pass and the initialisations, in the
    /// same order, at each <see cref="FrameworkStart.Advance"/>.
    /// </summary>
    public static FrameworkStart BeginFrameworkComponents(
        Action? initLogicComponents,
        params InitFrameworkComponentsPrefabParam[] preLoad
    )
    {
        // Both passes run before the copies below, so a component that arrives with one of these
        // templates can be found only by the logic pass.
        InitBuiltinComponents();
        InitClientComponents();
        foreach (var (path, parent) in preLoad)
        {
            // A missing template stops the start-up with an exception, unlike a missing component,
            // which is logged and left null.
            var template =
                Resources.Load<GameObject>(path)
                ?? throw new FileNotFoundException($"The template {path} cannot be loaded.");
            EngineObject.Instantiate(template, parent).Name = template.Name;
        }
        return new FrameworkStart(initLogicComponents);
    }

    /// <summary>
    /// These services are stored but not registered, so this class calls neither OnInitComponent
    /// nor OnDataTableLoaded on them. A missing one leaves null here without a line in the log.
    /// </summary>
    public static void InitBuiltinComponents()
    {
        Base = ServiceHost.Get<BaseComponent>()!;
        DataTable = ServiceHost.Get<DataTableComponent>()!;
        Download = ServiceHost.Get<DownloadComponent>()!;
        Localization = ServiceHost.Get<LocalizationComponent>()!;
        Entity = ServiceHost.Get<EntityComponent>()!;
        Event = ServiceHost.Get<EventComponent>()!;
        Procedure = ServiceHost.Get<ProcedureComponent>()!;
        Resource = ServiceHost.Get<ResourceComponent>()!;
        Scene = ServiceHost.Get<SceneComponent>()!;
        Setting = ServiceHost.Get<SettingComponent>()!;
        Sound = ServiceHost.Get<SoundComponent>()!;
        WebRequest = ServiceHost.Get<WebRequestComponent>()!;
        UI = ServiceHost.Get<FormComponent>()!;
    }

    /// <summary>
    /// The order of these lines decides the order of initialisation: SimpleEventCallback comes
    /// first and initController last, ahead of the components of the logic pass. Moving a line
    /// moves its OnInitComponent too.
    /// </summary>
    public static void InitClientComponents()
    {
        SimpleEventCallback = FindAndAddComponent<SimpleEventCallbackComponent>();
        GameObjectPool = FindAndAddComponent<GameObjectPoolComponent>();
        AsynCondition = FindAndAddComponent<AsynConditionComponent>();
        Scheduler = FindAndAddComponent<SchedulerComponent>();
        DataLoader = FindAndAddComponent<DataLoaderComponent>();
        Global = FindAndAddComponent<GlobalComponent>();
        FrameworkLoader = FindAndAddComponent<FrameworkLoaderComponent>();
        GameLock = FindAndAddComponent<GameLockComponent>();
        initController = FindAndAddComponent<InitController>();
    }

    /// <summary>
    /// BeginFrameworkComponents does not call this itself. It takes effect when the caller passes
    /// it, or an action that calls it, as initLogicComponents.
    /// </summary>
    public static void InitLogicComponents()
    {
        PreLoadResource = FindAndAddComponent<PreLoadResourceComponent>();
        TableReferenceResourceLoader = FindAndAddComponent<TableReferenceResourceLoaderComponent>();
        UIDisplay = FindAndAddComponent<UIDisplayManagerComponent>();
        LogicUI = FindAndAddComponent<LogicUIComponent>();
        LogicConfig = FindAndAddComponent<LogicConfigComponent>();
        LogicSound = FindAndAddComponent<LogicSoundComponent>();
        Storage = FindAndAddComponent<StorageComonent>();
        MaterialCache = FindAndAddComponent<MaterialCacheComponent>();
        Guide = FindAndAddComponent<GuideComponent>();
        Achievement = FindAndAddComponent<AchievementComponent>();
        gameDownload = FindAndAddComponent<GameDownloadComponent>();
        battle = FindAndAddComponent<BattleComponent>();
        ResourceCache = FindAndAddComponent<ResourceCacheComponent>();
        UIQueue = FindAndAddComponent<UIQueueComponent>();
    }

    /// <summary>Null, and an error in the log, for a component that the scene lacks.</summary>
    public static T FindAndAddComponent<T>()
        where T : IGameFrameworkComponent
    {
        // Nothing checks for duplicates: asking twice for the same type registers the component
        // twice, and it is then initialised twice. Running a pass again therefore needs
        // ClearComponents first.
        var component = ServiceHost.Get<T>();
        if (component == null)
            Log.Error("component not find:" + typeof(T).Name);
        else
            _components.Add(component);
        return component!;
    }

    /// <summary>
    /// Hands out the live list, not a copy, so a change made by the caller also changes what is
    /// initialised and notified.
    /// </summary>
    public static List<IGameFrameworkComponent> GetAllComponent() => _components;

    /// <summary>
    /// Reaches the components registered by now; one that is added afterwards does not get this
    /// call.
    /// </summary>
    public static void DataTableLoaded() => ForEachComponent(component => component.OnDataTableLoaded());

    public static void ClearComponents() => _components.Clear();

    private static void ForEachComponent(Action<IGameFrameworkComponent> hook)
    {
        // An index that reads Count afresh lets a hook register further components, which are then
        // visited too; a foreach would throw once the list changed.
        for (var index = 0; index < _components.Count; index++)
        {
            var component = _components[index];
            if (component != null)
                Log.Guard(() => hook(component));
        }
    }

    /// <summary>What is left of the start-up passes after the templates' copies.</summary>
    public sealed class FrameworkStart(Action? initLogicComponents)
    {
        /// <summary>
        /// Kept between calls to Advance. _initialised is the index of the next component, and so
        /// also the number already dealt with.
        /// </summary>
        private bool _logicPassed;
        private int _initialised;

        /// <summary>
        /// The flag is needed because an empty list would otherwise count as done before the logic
        /// pass had run. The answer can turn false again if a component is registered later.
        /// </summary>
        public bool IsDone => _logicPassed && _initialised >= _components.Count;

        /// <summary>
        /// Works until <paramref name="deadline"/> (a <see cref="Stopwatch"/> timestamp), and always
        /// at least one step: the logic pass, or one component's initialisation. True once nothing is left.
        /// </summary>
        public bool Advance(long deadline)
        {
            if (!_logicPassed)
            {
                // Set before the action runs, so that an exception from it does not make the next
                // call repeat the pass and register its components twice.
                _logicPassed = true;
                // Without an action the start goes on after the error, with only the components
                // already registered.
                if (initLogicComponents == null)
                    Log.Error("initLogicComponents 没有调用");
                initLogicComponents?.Invoke();
                // The logic pass cannot be split. If it uses up the time, the initialisations wait
                // for the next call.
                if (Stopwatch.GetTimestamp() >= deadline)
                    return IsDone;
            }
            // The clock is read after each step, so even a deadline in the past makes progress.
            // With all 9 client and 14 logic components found, such calls take 24 rounds: one for
            // the logic pass and 23 for the components. A deadline of long.MaxValue does it all in
            // one call.
            while (_initialised < _components.Count)
            {
                // The index moves on before the hook runs, so a component whose initialisation
                // fails, or calls Advance itself, is not started a second time.
                var component = _components[_initialised++];
                if (component != null)
                    Log.Guard(component.OnInitComponent);
                if (Stopwatch.GetTimestamp() >= deadline)
                    break;
            }
            return IsDone;
        }
    }

    /// <summary>A template to instantiate before the logic pass; without a parent it becomes a root.</summary>
    public sealed record InitFrameworkComponentsPrefabParam(
        string _prefabPathInPathResources,
        Transform? parent = null
    );
}
