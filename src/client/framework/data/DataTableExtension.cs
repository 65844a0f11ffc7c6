/*
 * Turns a table's name into its row class and asks the table component to load it, and parses the
 * composite cells that rows contain. LoadDataTable checks the name, finds the class in
 * TableCatalogue and passes on a callback that builds the table from the asset's text. A bad name
 * or unknown class is logged and skipped, not thrown. The Parse methods share Read, which splits
 * and converts the numbers, and differ in the type they build.
 */
using System.Globalization;

namespace ClientFramework;

/// <summary>Binds the design tables to the engine's table service.</summary>
public static class DataTableExtension
{
    public const string DataRowClassPrefixName = TableCatalogue.RowClassPrefix;

    /// <summary>
    /// Readonly protects the reference and not the elements, so callers must not write into these
    /// shared arrays.
    /// </summary>
    public static readonly char[] DataSplitSeparators = ['\t'];
    public static readonly char[] DataTrimSeparators = ['"'];

    /// <summary>Null for a table that is not loaded.</summary>
    public static DataTable<T>? GetDataTable<T>(this DataTableComponent dataTableComponent)
        where T : GameDataRowBase, new() => (DataTable<T>?)dataTableComponent.GetTable(typeof(T));

    /// <summary>The name is that of the row class, and may be followed by "_" and a name for one of several tables.</summary>
    public static void LoadDataTable(
        this DataTableComponent dataTableComponent,
        string? dataTableName,
        string dataTableAssetName
    )
    {
        // "Hero_Elite" gives the parts "Hero" and "Elite": the first selects the row class and the
        // second names the table. "A_B_C" has three parts and is refused, and a null name becomes
        // an empty array so that the next test can reject it.
        var parts = dataTableName?.Split('_') ?? [];
        if (string.IsNullOrEmpty(dataTableName) || parts.Length > 2)
        {
            Log.Warning("Data table name is invalid.");
            return;
        }

        var className = DataRowClassPrefixName + CommonLib.String.ToUpperStarting(parts[0]);
        if (TableCatalogue.RowClass(className) is not { } rowType)
        {
            Log.Warning($"Can not get data row type with class name '{className}'.");
            return;
        }

        // Without an underscore in the name, the second argument is null, meaning the class's
        // unnamed table.
        dataTableComponent.LoadTable(
            rowType,
            parts.ElementAtOrDefault(1),
            dataTableAssetName,
            Definition.LoadDataPriority.DataTableAsset,
            text => DataTable.Create(rowType, text)
        );
    }

    /// <summary>
    /// Takes whole numbers from 0 to 255, as in "255,128,0,255"; 256 throws OverflowException.
    /// ParseColor reads floats instead, so the two cell formats are not interchangeable.
    /// </summary>
    public static Color ParseColor32(string value) =>
        Read<byte, Color>(value, n => Color.FromBytes(n[0], n[1], n[2], n[3]));

    public static Color ParseColor(string value) => Read<float, Color>(value, n => new(n[0], n[1], n[2], n[3]));

    public static System.Numerics.Quaternion ParseQuaternion(string value) =>
        Read<float, System.Numerics.Quaternion>(value, n => new(n[0], n[1], n[2], n[3]));

    public static Rect ParseRect(string value) => Read<float, Rect>(value, n => new(n[0], n[1], n[2], n[3]));

    public static Vector2 ParseVector2(string value) => Read<float, Vector2>(value, n => new(n[0], n[1]));

    public static Vector3 ParseVector3(string value) => Read<float, Vector3>(value, n => new(n[0], n[1], n[2]));

    public static System.Numerics.Vector4 ParseVector4(string value) =>
        Read<float, System.Numerics.Vector4>(value, n => new(n[0], n[1], n[2], n[3]));

    /// <summary>
    /// The invariant culture makes "0.5" read the same on a device whose locale writes a decimal
    /// comma. A piece that is not a number throws FormatException, too few pieces throw
    /// IndexOutOfRangeException in build, and surplus pieces are converted but then ignored.
    /// </summary>
    private static TResult Read<TNumber, TResult>(string value, Func<TNumber[], TResult> build)
        where TNumber : IParsable<TNumber> =>
        build(Array.ConvertAll(value.Split(','), piece => TNumber.Parse(piece, CultureInfo.InvariantCulture)));
}
