namespace Lanternmarch.Engine;

/// <summary>
/// Base of objects, components and assets. Once destroyed it compares equal to null with <c>==</c>;
/// <c>?.</c>, <c>??</c> and <c>is null</c> do not notice.
/// </summary>
public abstract class EngineObject
{
    private static int _lastId;

    public int InstanceId { get; } = Interlocked.Increment(ref _lastId);
    public virtual string Name { get; set; } = "";
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target != null)
            Lifecycle.Doom(target);
    }

    public static void DestroyImmediate(EngineObject? target)
    {
        if (target != null)
            target.DestroyNow();
    }

    /// <summary>Makes a deep copy that keeps the original's local placement, and wakes it if it is active.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        Cloner.Instantiate(original, parent);

    /// <summary>Copies the component's whole object and returns the component's counterpart.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component =>
        (T)Instantiate(original.GameObject, parent).Components[original.GameObject.Components.IndexOf(original)];

    public static bool operator ==(EngineObject? a, EngineObject? b) =>
        ReferenceEquals(a, b) || (a is null && b!.IsDestroyed) || (b is null && a!.IsDestroyed);

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal virtual void DestroyNow() => IsDestroyed = true;
}
