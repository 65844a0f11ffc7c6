namespace Lanternmarch.Engine;

/// <summary>Root objects that are unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<GameObject> Roots => RootList;
    internal List<GameObject> RootList { get; } = [];
}

/// <summary>The loaded scenes.</summary>
public static class Scenes
{
    private static readonly List<Scene> All = [new Scene("Persistent")];

    /// <summary>The scene that is never unloaded.</summary>
    public static Scene Persistent => All[0];

    /// <summary>Where new objects without a parent go.</summary>
    public static Scene Active { get; set; } = Persistent;

    public static IReadOnlyList<Scene> Loaded => All;

    public static Scene Create(string name)
    {
        var scene = new Scene(name);
        All.Add(scene);
        return scene;
    }

    /// <summary>Makes a scene the active one and fills it with a copy of the template, under the template's name.</summary>
    public static Scene Load(GameObject template)
    {
        Active = Create(template.Name);
        Cloner.Instantiate(template, parent: null, name: template.Name);
        return Active;
    }

    /// <summary>Destroys the scene's objects at once.</summary>
    public static void Unload(Scene scene)
    {
        // One at a time: a dying object may make or move others.
        while (scene.RootList.Count > 0)
        {
            var root = scene.RootList[^1];
            root.DestroyNow();
            root.SetRootScene(null);
        }
        if (scene == Persistent)
            return;

        All.Remove(scene);
        if (Active == scene)
            Active = All[^1];
    }

    /// <summary>The components of all active objects. It searches every scene: not for every frame.</summary>
    public static IEnumerable<T> FindAll<T>()
        where T : class => ActiveObjects().SelectMany(found => found.Components).OfType<T>();

    public static T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    public static IEnumerable<GameObject> ActiveObjects()
    {
        var pending = new Stack<GameObject>(All.SelectMany(scene => scene.Roots).Reverse());
        while (pending.TryPop(out var next))
        {
            if (!next.ActiveInHierarchy)
                continue;

            yield return next;
            for (var i = next.Transform.ChildCount - 1; i >= 0; i--)
                pending.Push(next.Transform.GetChild(i).GameObject);
        }
    }

    internal static void Reset()
    {
        while (All.Count > 1)
            Unload(All[^1]);
        Unload(Persistent);
    }
}
