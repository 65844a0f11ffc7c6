/*
 * Stores values by key in insertion order and reports changes under the name of T; the two
 * concrete classes merely fix the key type.
 */
namespace ClientFramework;

public abstract class KeyedDataContainer<TKey, T> : IGlobalData
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, T> _datas = [];

    public void UpdateData(TKey key, T data)
    {
        _datas[key] = data;
        Report<T>(data);
    }

    public void UpdateData() => Report<T>(s_NullEventParam);

    /// <summary>
    /// Reports the whole remaining dictionary, not the removed value, and does so even if the key
    /// was absent.
    /// </summary>
    public void RemoveData(TKey key)
    {
        _datas.Remove(key);
        Report<T>(_datas);
    }

    public T? GetData(TKey key) => _datas.GetValueOrDefault(key);

    public bool HasData(TKey key) => _datas.ContainsKey(key);

    public List<TKey> GetKeys() => [.. _datas.Keys];

    public List<T> GetAllDatas() => [.. _datas.Values];

    /// <summary>
    /// Hands out the live dictionary, so writes through it change this container without a report.
    /// </summary>
    public OrderedDictionary<TKey, T> GetAllDatasDictionary() => _datas;

    public List<T> FindData(Func<T, bool> filter) => _datas.Values.Filter(filter);

    public void Clear() => _datas.Clear();
}

public class KeyValueContainer<T> : KeyedDataContainer<long, T>;

public class StringKeyValueContainer<T> : KeyedDataContainer<string, T>;
