using System.Reflection;

namespace Lanternmarch.Engine;

/// <summary>A call that a template wired to a signal. Without constants, a parameter takes the signal's value.</summary>
public sealed record SignalBinding(Component Target, MethodInfo Method, object?[]? Constants);

/// <summary>An event that a template can wire to methods. Wired calls run first and survive a copy; listeners do not.</summary>
public abstract class SignalBase
{
    public IReadOnlyList<SignalBinding> Bindings { get; private set; } = [];

    /// <summary>While off, the wired calls are skipped; listeners still run.</summary>
    public bool BindingsEnabled { get; set; } = true;

    /// <summary>The type of the value that the signal carries to a wired call; none for a signal without one.</summary>
    internal abstract Type? ValueType { get; }

    internal void Bind(SignalBinding binding) => Bindings = [.. Bindings, binding];

    internal void ClearBindings() => Bindings = [];

    private protected void InvokeBindings<T>(T value)
    {
        var bindings = BindingsEnabled ? Bindings : [];
        for (var i = 0; i < bindings.Count; i++)
        {
            var (target, method, constants) = bindings[i];
            if (target != null)
                method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, constants ?? [value], null);
        }
    }
}

/// <summary>A signal without a value. A named event type may derive from it.</summary>
public class Signal : SignalBase
{
    private Action? _listeners;

    internal sealed override Type? ValueType => null;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke()
    {
        InvokeBindings<object?>(null);
        _listeners?.Invoke();
    }
}

/// <summary>A signal that carries a value. A named event type may derive from it.</summary>
public class Signal<T> : SignalBase
{
    private Action<T>? _listeners;

    internal sealed override Type? ValueType => typeof(T);

    public void AddListener(Action<T> listener) => _listeners += listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke(T value)
    {
        InvokeBindings(value);
        _listeners?.Invoke(value);
    }
}
