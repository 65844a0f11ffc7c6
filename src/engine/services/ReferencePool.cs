namespace Lanternmarch.Engine.Services;

/// <summary>A plain object that can be reused through the <see cref="ReferencePool"/>.</summary>
public interface IReference
{
    void Clear();
}

/// <summary>Keeps short-lived records for reuse, so that a fight does not allocate them.</summary>
public static class ReferencePool
{
    private static readonly Dictionary<Type, Stack<IReference>> Free = [];
    private static readonly HashSet<IReference> Held = new(ReferenceEqualityComparer.Instance);

    public static T Acquire<T>()
        where T : class, IReference, new()
    {
        if (!Free.TryGetValue(typeof(T), out var free) || !free.TryPop(out var reference))
            return new T();

        Held.Remove(reference);
        return (T)reference;
    }

    /// <summary>A repeated release is ignored: it would hand one object to two users.</summary>
    public static void Release(IReference reference)
    {
        if (!Held.Add(reference))
            return;

        reference.Clear();
        if (!Free.TryGetValue(reference.GetType(), out var free))
            Free[reference.GetType()] = free = [];
        free.Push(reference);
    }
}
