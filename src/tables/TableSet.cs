using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>Every table of the catalogue, read at once. Safe to share between threads.</summary>
public sealed class TableSet
{
    private readonly Dictionary<Type, DataTable> tables;

    /// <param name="textOf">Gives the file text of the table with that name.</param>
    public TableSet(Func<string, string> textOf) =>
        tables = TableCatalogue
            .Names.Select(name => DataTable.Create(TableCatalogue.RowType(name)!, textOf(name)))
            .ToDictionary(table => table.RowType);

    public static TableSet Load(string folder) =>
        new(name => File.ReadAllText(Path.Combine(folder, TableCatalogue.FileName(name))));

    /// <summary>
    /// Parses every table on a worker, so that the first questions after a login do not wait for it. Tables are parsed
    /// once whichever thread asks first, so a table that someone wants meanwhile is only waited for, never parsed twice.
    /// </summary>
    public Task ParseAhead() => DataTable.ParseAhead(tables.Values);

    public DataTable<T> Table<T>()
        where T : GameDataRowBase, new() => (DataTable<T>)tables[typeof(T)];

    /// <summary>All rows in file order.</summary>
    public IReadOnlyList<T> All<T>()
        where T : GameDataRowBase, new() => Table<T>().Rows;

    /// <summary>A row that the content guarantees. Use <see cref="Find{T}(int)"/> for an id that a player sent.</summary>
    public T Get<T>(int id)
        where T : GameDataRowBase, new() =>
        Find<T>(id) ?? throw new KeyNotFoundException($"Table {typeof(T).Name} has no row {id}.");

    public T? Find<T>(int id)
        where T : GameDataRowBase, new() => Table<T>().GetDataRow(id);

    /// <summary>The first row in file order that meets the condition.</summary>
    public T? Find<T>(Predicate<T> condition)
        where T : GameDataRowBase, new() => Table<T>().GetDataRow(condition);

    /// <summary>Whether the id names an item, a hero, a piece of equipment or a skin.</summary>
    public bool HasGoods(int id) => tables[GoodsIds.RowTypeOf(id)].HasDataRow(id);

    /// <summary>A design constant, cut toward zero.</summary>
    public int Const(int id) => (int)FloatConst(id);

    public int Const(TableKinds.ConstType id) => Const((int)id);

    public float FloatConst(int id) => Get<DRConst>(id).Data;
}
