using System.Diagnostics.CodeAnalysis;

namespace Lanternmarch.Engine;

public sealed partial class GameObject
{
    /// <summary>In the order they were added; the transform is first.</summary>
    internal List<Component> Components { get; }

    /// <summary>Grows whenever a component comes or goes, for those that keep what they found among them.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>Grows whenever a component comes to or goes from any object.</summary>
    internal static int AnyComponentsVersion { get; private set; }

    internal void RemoveComponent(Component component)
    {
        Components.Remove(component);
        ComponentsVersion++;
        AnyComponentsVersion++;
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type) => Attach((Component)Activator.CreateInstance(type)!);

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public Component? GetComponent(Type type) => Components.Find(type.IsInstanceOfType);

    /// <summary>The first component of a class or interface.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>A component that the object's template is known to have.</summary>
    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Transform.Path} has no {typeof(T).Name}");

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) is not null;

    /// <summary>Appends the matches to <paramref name="results"/>, or to a new list.</summary>
    public List<T> GetComponents<T>(List<T>? results = null)
        where T : class
    {
        results ??= [];
        foreach (var component in Components)
        {
            if (component is T match)
                results.Add(match);
        }
        return results;
    }

    /// <summary>Searches this object, then its descendants depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;

        foreach (var child in Transform.ChildList)
        {
            if (
                (includeInactive || child.GameObject.ActiveSelf)
                && child.GetComponentInChildren<T>(includeInactive) is { } found
            )
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GetComponentsInChildren(new List<T>(), includeInactive);

    public List<T> GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        GetComponents(results);
        foreach (var child in Transform.ChildList)
        {
            if (includeInactive || child.GameObject.ActiveSelf)
                child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
        return results;
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Transform.Parent?.GetComponentInParent<T>();

    private Component Attach(Component component)
    {
        component.GameObject = this;
        Components.Add(component);
        ComponentsVersion++;
        AnyComponentsVersion++;
        (component as Behaviour)?.SyncWithObject();
        return component;
    }
}
