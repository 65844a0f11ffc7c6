/*
 * Fills two dictionaries from the configuration files when the components are initialised; until
 * then both are empty. Each file is read into private types that mirror its JSON, and ToMap turns
 * their lists into maps, for the resource file on both levels. The Parse methods are static and
 * change nothing here, so they also serve callers without a component.
 */
namespace Lanternmarch.Client;

/// <summary>The two configuration files as maps. Of repeated entries the last one holds.</summary>
public sealed class LogicConfigComponent : IGameFrameworkComponent
{
    /// <summary>Row class name, then column name, to the folder of the assets that the column names.</summary>
    public Dictionary<string, Dictionary<string, string>> TableResource { get; private set; } = [];

    public Dictionary<string, string> ClientConst { get; private set; } = [];

    public static Dictionary<string, Dictionary<string, string>> ParseTableResource() =>
        ToMap(
            ConfigFile.Read<TableResourceFile>("ConfigTableResource").cfgList,
            entry => entry.table,
            entry => ToMap(entry.fieldPaths, column => column.field, column => column.path)
        );

    public static Dictionary<string, string> ParseClientCount() =>
        ToMap(
            ConfigFile.Read<ClientConstFile>("ConfigClientConst").clientList,
            entry => entry.Key,
            entry => entry.Value
        );

    public override void OnInitComponent()
    {
        TableResource = ParseTableResource();
        ClientConst = ParseClientCount();
    }

    /// <summary>
    /// A null list, as after an unreadable file, gives an empty map. ToDictionary alone would throw
    /// on a repeated key, hence the grouping: a=1, b=2, a=3 becomes a=3, b=2.
    /// </summary>
    private static Dictionary<string, TValue> ToMap<T, TValue>(
        List<T>? entries,
        Func<T, string> key,
        Func<T, TValue> value
    ) => (entries ?? []).GroupBy(key).ToDictionary(group => group.Key, group => value(group.Last()));

    /// <summary>
    /// ConfigFile reads with the serializer's default options, so these names must match the JSON
    /// to the letter case. An absent value becomes the default given here.
    /// </summary>
    private sealed record FieldPath(string field = "", string path = "");

    private sealed record TableEntry(string table = "", List<FieldPath>? fieldPaths = null);

    private sealed record Constant(string Key = "", string Value = "");

    private sealed class TableResourceFile
    {
        public List<TableEntry>? cfgList { get; init; }
    }

    private sealed class ClientConstFile
    {
        public List<Constant>? clientList { get; init; }
    }
}
