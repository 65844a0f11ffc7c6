namespace Lanternmarch.Engine.Services;

/// <summary>An event. It returns to the reference pool after delivery, so handlers must not keep it.</summary>
public abstract class GameEventArgs : EventArgs, IReference
{
    private static int _lastId;

    public abstract int Id { get; }

    public virtual void Clear() { }

    protected static int NextId() => ++_lastId;
}

/// <summary>Gives the deriving class an event id of its own, valid for this run only.</summary>
public abstract class GameEventArgs<T> : GameEventArgs
    where T : GameEventArgs<T>, new()
{
    public static readonly int EventId = NextId();

    public sealed override int Id => EventId;

    /// <summary>A reused instance keeps its old values: set every field that receivers read.</summary>
    public static T Create() => ReferencePool.Acquire<T>();
}
