namespace Lanternmarch.Engine.Services;

/// <summary>The text of a design table.</summary>
[AssetFile("tables", ".txt")]
public sealed class TableFile(string text)
{
    public string Text { get; } = text;

    internal static TableFile Load(string file) => new(File.ReadAllText(file));
}

/// <summary>Holds the design tables by row class. What a table is, the game decides.</summary>
public sealed class DataTableComponent : ServiceComponent
{
    private readonly Dictionary<(Type RowType, string? Name), object> _tables = [];

    public object? GetTable(Type rowType, string? name = null) => _tables.GetValueOrDefault((rowType, name));

    public void AddTable(Type rowType, object table, string? name = null) => _tables[(rowType, name)] = table;

    /// <summary>Reads the file, keeps what <paramref name="create"/> makes of its text, and reports by an event.</summary>
    public void LoadTable(Type rowType, string? name, string assetName, int priority, Func<string, object> create) =>
        ServiceHost
            .Require<ResourceComponent>()
            .LoadAsset<TableFile>(
                assetName,
                priority,
                file =>
                {
                    AddTable(rowType, create(file.Text), name);
                    Fire(TableLoadedEventArgs.Create(assetName));
                },
                error => Fire(TableFailedEventArgs.Create(assetName, error))
            );
}
