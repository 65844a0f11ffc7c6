using System.Diagnostics.CodeAnalysis;

namespace Lanternmarch.Engine;

/// <summary>One aspect of a <see cref="Engine.GameObject"/>. Made by <c>AddComponent</c>, never by <c>new</c>.</summary>
public abstract class Component : EngineObject
{
    public GameObject GameObject
    {
        get;
        internal set
        {
            field = value;
            Transform = value.Transform;
        }
    } = null!;

    /// <summary>The object's, which never changes: kept here too, as crowds of renderers and bodies read it every frame.</summary>
    public Transform Transform { get; private set; } = null!;

    /// <summary>The transform of an interface object.</summary>
    public RectTransform RectTransform => GameObject.RectTransform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Switches this component's whole object on or off.</summary>
    public void SetActive(bool active) => GameObject.SetActive(active);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T RequireComponent<T>()
        where T : class => GameObject.RequireComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => GameObject.TryGetComponent(out component);

    public List<T> GetComponents<T>()
        where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    internal override void DestroyNow()
    {
        IsDestroyed = true;
        GameObject.RemoveComponent(this);
    }
}
