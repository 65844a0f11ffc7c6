/*
 * Holds one record and reports its changes; UpdateData ignores null, so emptying it takes Clear,
 * which reports nothing.
 */
namespace ClientFramework;

public class SingleDataContainer<T>(T? data) : IGlobalData
    where T : class
{
    private T? _data = data;

    public T? GetData() => _data;

    public void Clear() => _data = null;

    public void UpdateData(T? data)
    {
        if (data == null)
            return;

        _data = data;
        Refresh();
    }

    public virtual void Refresh() => Report<T>(_data ?? s_NullEventParam);
}
