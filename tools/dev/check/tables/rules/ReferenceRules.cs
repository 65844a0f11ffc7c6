/*
 * Checks that the numbers held in marked columns lead to something that exists. For a reference,
 * ValuesOf collects the values of the target column, NumbersIn flattens the cell into ids, and
 * Check looks each id up. Goods columns go to CheckGoods, which picks out the item ids and also
 * checks the counts beside them.
 */
using System.Collections;
using ClientFramework;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>Follows the <c>[Ref]</c> and <c>[Goods]</c> marks of every column.</summary>
public sealed class ReferenceRules : ITableRules
{
    public void Check(CheckedTables tables)
    {
        // Keyed by column as well as type, because marks may point at different columns of one
        // table; each target is read once per Check.
        var targets = new Dictionary<(Type, string), HashSet<int>>();
        foreach (var (row, column, mark) in tables.Marked<ReferenceAttribute>())
        {
            if (!targets.TryGetValue((mark.RowType, mark.Column), out var known))
                targets[(mark.RowType, mark.Column)] = known = ValuesOf(tables, mark);

            var table = TableCatalogue.NameOf(mark.RowType);
            var what = mark.Column == nameof(row.Id) ? "row" : $"row with the {mark.Column}";
            // Zero and negative numbers count as no reference and are skipped.
            foreach (var id in NumbersIn(column.GetValue(row), mark.Keys).Where(id => id > 0))
                tables.Require(known.Contains(id), row, column.Name, $"{table} has no {what} {id}");
        }

        foreach (var (row, column, _) in tables.Marked<GoodsAttribute>())
            CheckGoods(tables, row, column);
    }

    private static void CheckGoods(CheckedTables tables, GameDataRowBase row, Column column)
    {
        var cell = column.GetValue(row);
        var ids = cell is List<intarr> prices
            ? prices.SelectMany(price => price.inters.Take(1))
            : NumbersIn(cell, keys: true);
        // Only 0 means no goods here, so a negative id still reaches RequireGoods.
        foreach (var id in ids.Where(id => id != 0))
            tables.RequireGoods(id, row, column.Name);

        if (cell is Dictionary<int, int> counts)
            tables.Require(counts.Values.All(count => count > 0), row, column.Name, "every count must be above 0");
        if (cell is List<intarr> pairs)
        {
            // [5, 20] passes, while [5], [5, 0] and [5, 20, 1] fail.
            var arePairs = pairs.All(pair => pair.inters is [_, > 0]);
            tables.Require(arePairs, row, column.Name, "every entry must be item_count");
        }
    }

    private static HashSet<int> ValuesOf(CheckedTables tables, ReferenceAttribute mark)
    {
        var column = Column.Find(mark.RowType, mark.Column)!;
        // The cast needs an int column as the target.
        return [.. tables.Rows(mark.RowType).Select(row => (int)column.GetValue(row))];
    }

    /// <summary>
    /// The dictionary arm must stand before the IEnumerable one, which would match a dictionary too
    /// and walk its pairs instead of the chosen side. Floats lose their fraction, and lists are
    /// flattened recursively.
    /// </summary>
    private static IEnumerable<int> NumbersIn(object cell, bool keys) =>
        cell switch
        {
            int number => [number],
            float number => [(int)number],
            intarr numbers => numbers.inters,
            IDictionary pairs => NumbersIn(keys ? pairs.Keys : pairs.Values, keys),
            IEnumerable elements => elements.Cast<object>().SelectMany(element => NumbersIn(element, keys)),
            _ => throw new NotSupportedException($"A {cell.GetType().Name} column cannot refer to rows."),
        };
}
