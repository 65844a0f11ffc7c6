namespace Lanternmarch.Client;

/// <summary>Loads every design table, then tells the components: a step for each table and one for the telling.</summary>
public sealed class ProcedureWorkTable : ProcedureWorkBase
{
    public static IReadOnlyList<string> tablesName => TableCatalogue.Names;

    protected override void OnEnter()
    {
        ClientEntry.Event.Subscribe(TableLoadedEventArgs.EventId, LoadDataTableSuccess);
        ClientEntry.Event.Subscribe(TableFailedEventArgs.EventId, LoadDataTableFailure);
        LoadAllDataTable();
    }

    protected override void OnExit()
    {
        ClientEntry.Event.Unsubscribe(TableLoadedEventArgs.EventId, LoadDataTableSuccess);
        ClientEntry.Event.Unsubscribe(TableFailedEventArgs.EventId, LoadDataTableFailure);
    }

    private static void LoadTable(string tableName) =>
        ClientEntry.DataTable.LoadDataTable(
            tableName,
            Definition.DataIndexPath.RuntimeDirectory(
                Definition.DataIndexPath.eDataPath.Tables,
                TableCatalogue.FileName(tableName)
            )
        );

    private void LoadAllDataTable()
    {
        MaxWorkCount = tablesName.Count + 1;
        foreach (var name in tablesName)
            LoadTable(name);
    }

    private void LoadDataTableSuccess(object? sender, GameEventArgs ne)
    {
        IncrementWork();
        if (CurrentWorkCount != tablesName.Count)
            return;

        IncrementWork();
        ClientEntry.DataTableLoaded();
    }

    /// <summary>
    /// Has a worker parse every table. Tables are parsed at their first question, and a login's questions would
    /// otherwise parse a hundred of them on the main thread between the tap and the world.
    /// </summary>
    public static void ParseAhead()
    {
        var tables = tablesName
            .Select(name => TableCatalogue.RowType(name))
            .Select(rowType => rowType is null ? null : ClientEntry.DataTable.GetTable(rowType) as DataTable)
            .OfType<DataTable>()
            .ToList();
        _ = DataTable.ParseAhead(tables);
    }

    private void LoadDataTableFailure(object? sender, GameEventArgs ne)
    {
        var failure = (TableFailedEventArgs)ne;
        WorkError($"load table error:{failure.AssetName} {failure.ErrorMessage}", failure.ErrorMessage);
    }
}
