namespace Lanternmarch.Engine;

/// <summary>A scratch list for code that runs often and may be re-entered. Rent it with <c>using</c>.</summary>
public sealed class PooledList<T> : List<T>, IDisposable
{
    [ThreadStatic]
    private static Stack<PooledList<T>>? _free;

    private PooledList() { }

    public static PooledList<T> Rent() => _free is { Count: > 0 } ? _free.Pop() : [];

    public void Dispose()
    {
        Clear();
        (_free ??= new()).Push(this);
    }
}
