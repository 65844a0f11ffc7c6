/*
 * Keeps server records by key, in order of insertion, and pairs each with its design-table row.
 * UpdateData looks the row up once, when a key first arrives, and later updates swap the record
 * alone. Changes are queued through Report under the name of TPb and reach listeners when the
 * event manager posts them. Clear empties the container without reporting.
 */
namespace ClientFramework;

/// <summary>Server records, each bound to the table row that its <c>StaticId</c> property names.</summary>
public class DataBindingContainer<TPb, TStatic> : IGlobalData
    where TPb : class
    where TStatic : GameDataRowBase, new()
{
    /// <summary>
    /// Returned when no record has the wanted static id. The lookups by static id pass it on to
    /// GetData, which then finds nothing as long as no record is stored under -1.
    /// </summary>
    private const long NoKey = -1;

    private readonly OrderedDictionary<long, DataBindingItem> _datas = [];

    /// <summary>
    /// A known key keeps its row even if the new record names another StaticId; delete the key
    /// first to rebind it. A new record without a row is neither stored nor reported.
    /// </summary>
    public void UpdateData(long key, TPb data)
    {
        if (_datas.TryGetValue(key, out var item))
            item.PbData = data;
        else if (FindRow(data) is { } row)
            _datas[key] = new DataBindingItem(data, row);
        else
            return;

        Report<TPb>(data);
    }

    public void UpdateData() => Report<TPb>(s_NullEventParam);

    /// <summary>
    /// The null change tells listeners of a removal; an unknown key reports nothing.
    /// </summary>
    public void DeleteData(long key)
    {
        if (_datas.Remove(key))
            Report<TPb>(null);
    }

    public DataBindingItem? GetData(long key) => _datas.GetValueOrDefault(key);

    public TPb? GetPbData(long key) => GetData(key)?.PbData;

    public TStatic? GetStaticData(long key) => GetData(key)?.StaticData;

    public bool HasData(long key) => _datas.ContainsKey(key);

    /// <summary>
    /// Scans the records one by one, so the cost grows with their number.
    /// </summary>
    public long GetIdByStaticId(int staticId) =>
        _datas.FindFirst((_, item) => item.StaticData.Id == staticId, out var key, out _) ? key : NoKey;

    public DataBindingItem? GetDataByStaticId(int staticId) => GetData(GetIdByStaticId(staticId));

    public TPb? GetPbDataByStaticId(int staticId) => GetPbData(GetIdByStaticId(staticId));

    public List<DataBindingItem> GetAllDatas() => [.. _datas.Values];

    public List<DataBindingItem> FindData(Func<DataBindingItem, bool> filter) => _datas.Values.Filter(filter);

    public void Clear() => _datas.Clear();

    /// <summary>
    /// Reads StaticId by reflection, because TPb is constrained only to be a class. The property
    /// must be public and hold a boxed int: a missing one throws NullReferenceException, and a long
    /// throws InvalidCastException.
    /// </summary>
    private static TStatic? FindRow(TPb data)
    {
        var staticId = (int)typeof(TPb).GetProperty("StaticId")!.GetValue(data)!;
        var row = ClientEntry.DataTable.GetDataTable<TStatic>()?.GetDataRow(staticId);
        if (row == null)
            Log.Error($"策划 严重错误 表id 不存在 已入库:{staticId}  table:{typeof(TStatic).Name}");
        return row;
    }

    public sealed class DataBindingItem(TPb pbData, TStatic staticData)
    {
        public TPb PbData { get; set; } = pbData;

        public TStatic StaticData { get; } = staticData;
    }
}
