namespace Lanternmarch.Engine;

/// <summary>A named node of the object tree, with its components.</summary>
[AssetFile("templates", ".yaml")]
public sealed partial class GameObject : EngineObject
{
    private bool _dying;

    /// <summary>Makes an active object under <paramref name="parent"/>, or else in the active scene.</summary>
    public GameObject(string name = "Object", Transform? parent = null)
        : this(parent is RectTransform ? new RectTransform() : new Transform(), name)
    {
        Enter(parent);
    }

    /// <summary>Makes an object outside every scene, where nothing wakes.</summary>
    /// <param name="components">How many components it will have, the transform counted.</param>
    internal GameObject(Transform transform, string name, int components = 4)
    {
        Name = name;
        Transform = transform;
        transform.GameObject = this;
        Components = new List<Component>(components);
        Components.Add(transform);
    }

    public Transform Transform { get; }

    /// <summary>The transform of an interface object.</summary>
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{Transform.Path} has no rectangle");

    public string Tag { get; set; } = "";

    /// <summary>The object's number in <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Notify(Hook.OnLayerChanged);
        }
    }

    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Null for a template, which only exists to be copied.</summary>
    public Scene? Scene => Transform.Root.GameObject.RootScene;

    /// <summary>The scene that lists this object among its roots.</summary>
    internal Scene? RootScene { get; private set; }

    /// <summary>Makes an interface object, which has a <see cref="Engine.RectTransform"/> whatever its parent.</summary>
    public static GameObject WithRect(string name, Transform? parent = null)
    {
        var created = new GameObject(new RectTransform(), name);
        created.Enter(parent);
        return created;
    }

    /// <summary>
    /// The first active object of this name, or at a path such as "Root/Child". It searches every scene: not for every
    /// frame.
    /// </summary>
    public static GameObject? Find(string path)
    {
        var steps = path.Split('/', 2);
        return Scenes
            .ActiveObjects()
            .Where(start => start.Name == steps[0])
            .Select(start => steps is [_, var rest] ? start.Transform.Find(rest)?.GameObject : start)
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    public static GameObject? FindWithTag(string tag) => FindAllWithTag(tag).FirstOrDefault();

    public static IEnumerable<GameObject> FindAllWithTag(string tag) =>
        Scenes.ActiveObjects().Where(found => found.Tag == tag);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        RefreshActivity();
        Transform.Parent?.GameObject.Notify(Hook.OnChildrenChanged);
    }

    /// <summary>A template with faults still loads: a screen with a hole is better than none.</summary>
    internal static GameObject Load(string file)
    {
        var (template, faults) = Templates.Build(file);
        foreach (var fault in faults)
            Log.Error(fault.Message);
        return template;
    }

    internal void Enter(Transform? parent)
    {
        if (parent != null)
            Transform.SetParent(parent, keepWorldPlacement: false);
        else
        {
            SetRootScene(Scenes.Active);
            RefreshActivity();
        }
    }

    internal void SetRootScene(Scene? scene)
    {
        RootScene?.RootList.Remove(this);
        RootScene = scene;
        scene?.RootList.Add(this);
    }

    /// <summary>Flags change for the whole subtree first, so that hooks see a consistent tree.</summary>
    internal void RefreshActivity()
    {
        if (!UpdateActivityFlags())
            return;

        using var behaviours = PooledList<Behaviour>.Rent();
        CollectWithActivity(ActiveInHierarchy, behaviours);
        foreach (var behaviour in behaviours)
            behaviour.SyncWithObject();
    }

    internal void Notify(Hook hook)
    {
        if (!ActiveInHierarchy)
            return;

        for (var i = 0; i < Components.Count; i++)
        {
            if (Components[i] is Behaviour { IsActiveAndEnabled: true } behaviour)
                behaviour.Call(hook);
        }
    }

    internal override void DestroyNow()
    {
        if (_dying)
            return;

        _dying = true;
        RefreshActivity();

        // Every hook runs while the whole subtree is still in place.
        using (var behaviours = PooledList<Behaviour>.Rent())
        {
            GetComponentsInChildren(behaviours, includeInactive: true);
            foreach (var behaviour in behaviours)
                behaviour.DestroyNow();
        }
        MarkDestroyed();
        Transform.Detach();
        SetRootScene(null);
    }

    private bool UpdateActivityFlags()
    {
        var active = ActiveSelf && !_dying && (Transform.Parent?.GameObject.ActiveInHierarchy ?? RootScene != null);
        if (active == ActiveInHierarchy)
            return false;

        ActiveInHierarchy = active;
        foreach (var child in Transform.ChildList)
            child.GameObject.UpdateActivityFlags();
        return true;
    }

    private void CollectWithActivity(bool active, List<Behaviour> behaviours)
    {
        GetComponents(behaviours);
        foreach (var child in Transform.ChildList)
        {
            if (child.GameObject.ActiveSelf && child.GameObject.ActiveInHierarchy == active)
                child.GameObject.CollectWithActivity(active, behaviours);
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in Components)
            component.IsDestroyed = true;
        foreach (var child in Transform.ChildList)
            child.GameObject.MarkDestroyed();
    }
}
