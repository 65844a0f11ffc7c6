namespace ClientFramework;

// Drop tables as the battle rolls them and the screens preview them.
public partial class GlobalComponent
{
    public DropTables Drops { get; } =
        new(id => Utils.Table.Load<DRDrop>(id, errorLog: false), limit => Rng.Range(0, limit), Log.Error);

    /// <summary>One roll of each table; null when there are none.</summary>
    public List<DropInfo>? ProcessDropList(IReadOnlyList<int>? _dropList) =>
        _dropList is { Count: > 0 } ? [.. _dropList.SelectMany(ProcessDropData)] : null;

    public List<DropInfo> ProcessDropData(int _dropID) => Drops.Roll(_dropID);

    public List<DropInfo> GetDropData(int dropId) => Drops.Preview(dropId);

    public List<DropInfo> DropRepeatedData(int dropId) => Drops.ParseDrop(dropId, 0);
}
