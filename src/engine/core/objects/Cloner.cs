using System.Collections;

namespace Lanternmarch.Engine;

/// <summary>Deep copies: references into the copied tree point into the copy, all others are kept.</summary>
internal sealed class Cloner
{
    [ThreadStatic]
    private static Cloner? _spare;

    private readonly Dictionary<EngineObject, EngineObject> _copies = [];
    private readonly List<(Component Original, Component Copy)> _components = [];

    public static GameObject Instantiate(GameObject original, Transform? parent, string? name = null)
    {
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);

        // The map of a large screen's copies holds tens of thousands of entries: kept for the next copy rather than
        // grown anew. A copy made while another is being made (by a setting's setter) takes a cloner of its own.
        var cloner = _spare ?? new Cloner();
        _spare = null;
        GameObject copy;
        try
        {
            copy = cloner.CopyTree(original);
            foreach (var (from, to) in cloner._components)
                cloner.CopySettings(from, to);
        }
        finally
        {
            cloner._copies.Clear();
            cloner._components.Clear();
            _spare = cloner;
        }
        copy.Name = name ?? $"{original.Name}(Clone)";

        // Held back until it is under its parent, since Awake reads the position.
        copy.SetActive(false);
        copy.Enter(parent);
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    private GameObject CopyTree(GameObject original)
    {
        var transform = original.Transform is RectTransform ? new RectTransform() : new Transform();
        var components = original.Components;
        var copy = new GameObject(transform, original.Name, components.Count)
        {
            Tag = original.Tag,
            Layer = original.Layer,
        };
        transform.CopyPlacement(original.Transform);
        copy.SetActive(original.ActiveSelf);
        _copies[original] = copy;
        _copies[original.Transform] = transform;

        var children = original.Transform.ChildList;
        transform.ReserveChildren(children.Count);
        foreach (var child in children)
            CopyTree(child.GameObject).Transform.SetParent(transform, keepWorldPlacement: false);
        for (var i = 1; i < components.Count; i++)
        {
            var twin = copy.AddComponent(components[i].GetType());
            _copies[components[i]] = twin;
            _components.Add((components[i], twin));
        }
        return copy;
    }

    private void CopySettings(object from, object to)
    {
        var type = from.GetType();
        if (!type.IsValueType && SettingCopier.Find(type) is { } copier)
        {
            copier(from, to, this);
            return;
        }

        // A struct's settings are set on its box, and a class's whose copier is not compiled yet.
        foreach (var setting in SettingMember.Of(type))
        {
            var value = setting.Get(from);
            if (value is SignalBase signal)
                CopyBindings(signal, (SignalBase)setting.Get(to)!);
            else
                setting.Set(to, Copy(value));
        }
    }

    internal void CopyBindings(SignalBase from, SignalBase to)
    {
        if (from.Bindings.Count == 0 && to.Bindings.Count == 0)
            return;
        to.ClearBindings();
        foreach (var (target, method, constants) in from.Bindings)
            to.Bind(new SignalBinding((Component)Copy(target)!, method, (object?[]?)Copy(constants)));
    }

    internal EngineObject? Remap(EngineObject? reference) =>
        reference is null ? null : _copies.GetValueOrDefault(reference, reference);

    internal object? Copy(object? value)
    {
        switch (value)
        {
            case null or string or Enum or int or float or bool:
                return value;
            case EngineObject reference:
                return _copies.GetValueOrDefault(reference, reference);
            case IList items when SettingMember.ElementOf(items.GetType()) is not null:
                var list = (IList)(
                    items is Array array ? array.Clone() : Activator.CreateInstance(items.GetType(), items)!
                );
                for (var i = 0; i < list.Count; i++)
                    list[i] = Copy(items[i]);
                return list;
            case var data when SettingMember.IsData(data.GetType()):
                var twin = Activator.CreateInstance(data.GetType())!;
                CopySettings(data, twin);
                return twin;
            default:
                return value;
        }
    }
}
