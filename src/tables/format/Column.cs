using System.Collections.Concurrent;
using System.Reflection;
using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A property of a row class, seen as a column of its table.</summary>
public sealed class Column
{
    private static readonly ConcurrentDictionary<Type, Column[]> ByRowType = new();

    private readonly PropertyInfo property;

    private Column(PropertyInfo property, int index)
    {
        this.property = property;
        Index = index;
        Kind = CellKind.Of(property.PropertyType);
    }

    /// <summary>Position in a split line: the id is cell 1.</summary>
    public int Index { get; }
    public string Name => property.Name;
    public CellKind Kind { get; }
    public IEnumerable<ColumnAttribute> Marks => property.GetCustomAttributes<ColumnAttribute>();

    public static IReadOnlyList<Column> AllOf(Type rowType) => ByRowType.GetOrAdd(rowType, Discover);

    public static Column? Find(Type rowType, string name) =>
        AllOf(rowType).FirstOrDefault(column => column.Name == name);

    public object GetValue(GameDataRowBase row) => property.GetValue(row)!;

    internal void SetValue(GameDataRowBase row, object value) => property.SetValue(row, value);

    // Metadata tokens follow the order of declaration. Computed properties are no columns.
    private static Column[] Discover(Type rowType) =>
        [
            .. rowType
                .GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(property => property.CanWrite)
                .OrderBy(property => property.DeclaringType != typeof(GameDataRowBase))
                .ThenBy(property => property.MetadataToken)
                .Select((property, position) => new Column(property, position + 1)),
        ];
}
