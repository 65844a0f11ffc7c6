using System.Collections;
using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A table whose row class is only known at run time.</summary>
public abstract class DataTable
{
    public abstract Type RowType { get; }
    public abstract int Count { get; }

    public static DataTable Create(Type rowType, string fileText) =>
        (DataTable)Activator.CreateInstance(typeof(DataTable<>).MakeGenericType(rowType), fileText)!;

    public abstract bool HasDataRow(int id);

    /// <summary>Parses the tables one after another on a worker thread.</summary>
    public static Task ParseAhead(IEnumerable<DataTable> tables) =>
        Task.Run(() =>
        {
            foreach (var table in tables)
                _ = table.Count;
        });
}

/// <summary>
/// The rows of one table in file order. They are parsed at the first query, on whichever thread asks, and are shared:
/// nobody changes them. A bad line or a repeated id is logged and hides all later lines.
/// </summary>
public sealed class DataTable<T> : DataTable, IEnumerable<T>
    where T : GameDataRowBase, new()
{
    private readonly Lazy<Parsed> parsed;

    public DataTable(string fileText) => parsed = new Lazy<Parsed>(() => Parse(fileText));

    public override Type RowType => typeof(T);
    public override int Count => Rows.Count;
    public IReadOnlyList<T> Rows => parsed.Value.InOrder;

    public override bool HasDataRow(int id) => parsed.Value.ById.ContainsKey(id);

    public T? GetDataRow(int id) => parsed.Value.ById.GetValueOrDefault(id);

    public T? GetDataRow(Predicate<T> condition) => parsed.Value.InOrder.Find(condition);

    /// <summary>A new array that the caller may sort. <see cref="Rows"/> gives the same rows without copying.</summary>
    public T[] GetAllDataRows() => [.. parsed.Value.InOrder];

    public IEnumerator<T> GetEnumerator() => Rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static Parsed Parse(string fileText)
    {
        var rows = new Parsed([], []);
        foreach (var (number, line) in RowFormat.RowLines(fileText))
        {
            var row = new T();
            if (!row.ParseDataRow(line, null))
            {
                TableLog.Error($"Table {typeof(T).Name} stops at line {number}, which cannot be read.");
                break;
            }
            if (!rows.ById.TryAdd(row.Id, row))
            {
                TableLog.Error($"Table {typeof(T).Name} stops at line {number}, which repeats the id {row.Id}.");
                break;
            }
            rows.InOrder.Add(row);
        }
        return rows;
    }

    private sealed record Parsed(List<T> InOrder, Dictionary<int, T> ById);
}
