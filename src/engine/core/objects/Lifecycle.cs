using System.Reflection;

namespace Lanternmarch.Engine;

/// <summary>The hooks of <see cref="Behaviour"/>. The three that run every frame come first.</summary>
internal enum Hook
{
    FixedUpdate,
    Update,
    LateUpdate,
    Awake,
    OnEnable,
    Start,
    OnDisable,
    OnDestroy,
    OnParentChanged,
    OnChildrenChanged,
    OnRectChanged,
    OnLayerChanged,
}

/// <summary>Who is due to start, to update and to be destroyed.</summary>
internal static class Lifecycle
{
    /// <summary>How many behaviours ahead a frame hook's pass asks for their memory.</summary>
    private const int LookAhead = 4;

    private static readonly List<Behaviour>[] Updating =
    [
        [],
        [],
        [],
    ];
    private static readonly Queue<Behaviour> Starting = new();
    private static readonly Queue<EngineObject> Doomed = new();
    private static readonly Dictionary<Type, int> FrameHooksByType = [];

    public static void Enlist(Behaviour behaviour)
    {
        if (!behaviour.Started)
            Starting.Enqueue(behaviour);

        var missing = FrameHooksOf(behaviour.GetType()) & ~behaviour.Listed;
        behaviour.Listed |= missing;
        for (var hook = 0; hook < Updating.Length; hook++)
        {
            if ((missing & 1 << hook) != 0)
                Updating[hook].Add(behaviour);
        }
    }

    public static void RunStarts()
    {
        while (Starting.TryDequeue(out var behaviour))
        {
            if (behaviour.Started || !behaviour.IsActiveAndEnabled)
                continue;

            behaviour.Started = true;
            behaviour.Call(Hook.Start);
        }
    }

    /// <summary>Calls a frame hook in the order of enabling, and drops the disabled from its list on the way.</summary>
    public static void Run(Hook hook)
    {
        RunStarts();
        var list = Updating[(int)hook];
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            // A crowd's behaviours lie scattered about the heap: each one's memory is asked for a little ahead.
            if (i + LookAhead < count)
                Prefetch.Object(list[i + LookAhead]);
            var behaviour = list[i];
            if (!behaviour.IsActiveAndEnabled)
            {
                behaviour.Listed &= ~(1 << (int)hook);
                continue;
            }

            // Most frames nobody leaves: a slot is written only once one has, sparing the store's checks.
            if (kept != i)
                list[kept] = behaviour;
            kept++;
            if (behaviour.Started)
                behaviour.Call(hook);
        }
        list.RemoveRange(kept, count - kept);

        // What was made in this pass starts before it is first drawn.
        RunStarts();
    }

    public static void Doom(EngineObject target) => Doomed.Enqueue(target);

    public static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var target))
            EngineObject.DestroyImmediate(target);
    }

    public static void Reset()
    {
        foreach (var list in Updating)
            list.Clear();
        Starting.Clear();
        Doomed.Clear();
    }

    /// <summary>The frame hooks that a type overrides, so that idle behaviours cost nothing.</summary>
    private static int FrameHooksOf(Type type)
    {
        if (FrameHooksByType.TryGetValue(type, out var hooks))
            return hooks;

        for (var hook = 0; hook < Updating.Length; hook++)
        {
            var method = type.GetMethod(((Hook)hook).ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method?.DeclaringType != typeof(Behaviour))
                hooks |= 1 << hook;
        }
        return FrameHooksByType[type] = hooks;
    }
}
