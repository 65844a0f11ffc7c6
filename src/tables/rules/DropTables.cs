using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>Rolls and previews drop tables, for the client and the server alike.</summary>
/// <param name="rowOf">Finds a row, or null.</param>
/// <param name="draw">A random number from 0 up to, but not including, its argument.</param>
public sealed class DropTables(Func<int, DRDrop?> rowOf, Func<int, int> draw, Action<string> logError)
{
    private const int RandomOne = 1;
    private const int RandomAlone = 2;
    private const int Certain = 100;
    private const int MaxExpansions = 10;
    private const int MaxPreviewDepth = 5;

    /// <summary>One roll. Results are not merged: an item may occur several times.</summary>
    public List<DropInfo> Roll(int dropId)
    {
        var results = new List<DropInfo>();
        var expansions = 0;
        RollInto(results, dropId, ref expansions);
        return results;
    }

    /// <summary>What a table can give. At the top the shown list wins over nested tables; below, they win.</summary>
    public List<DropInfo> Preview(int dropId) =>
        rowOf(dropId) switch
        {
            null => [],
            { DropShow.Count: 0, NestedDrop.Count: > 0 } row => PreviewNested(row, 0),
            var row => PreviewOwn(row),
        };

    /// <summary>Whether a roll of the table can give the item: down through its nested tables, as a roll goes.</summary>
    public bool CanGive(int dropId, int itemId) => CanGive(dropId, itemId, 0);

    public List<DropInfo> ParseDrop(int dropId, int depth)
    {
        if (depth >= MaxPreviewDepth || rowOf(dropId) is not { } row)
            return [];

        return row.NestedDrop.Count > 0 ? PreviewNested(row, depth + 1) : PreviewOwn(row);
    }

    /// <summary>One weighted pick. An entry without an id or a count is a blank.</summary>
    public List<DropInfo> DropOne(List<DropInfo> _dropList, int _totalWeight)
    {
        var left = draw(Math.Max(0, _totalWeight));
        foreach (var entry in _dropList)
        {
            if (left < entry.weight)
                return IsPrize(entry) ? [entry] : [];

            left -= entry.weight;
        }
        return [];
    }

    /// <summary>Each entry on its own chance, in percent.</summary>
    public List<DropInfo> DropAlone(List<DropInfo> _dropList) =>
        _dropList.FindAll(entry => draw(Certain) < entry.weight && IsPrize(entry));

    /// <summary>Rolls item entries, written as id, count, weight.</summary>
    public List<DropInfo> AnalysisDropData(int _type, List<intarr> _data)
    {
        var entries = WellFormed(_data, length => length >= 3, "掉落长度错误 {0}");
        return _data.Count == 0 ? [] : Pick(_type, [.. entries.Select(ItemEntry)]);
    }

    /// <summary>Rolls nested tables, written as id, weight. The count of expansions is shared by the whole roll.</summary>
    public void AnalysisDropTableData(int _dropType, List<intarr> _dropParam, List<DropInfo> _drop, ref int _loopCnt)
    {
        if (++_loopCnt > MaxExpansions)
        {
            logError("掉落表循环嵌套次数过多");
            return;
        }

        var tables = WellFormed(_dropParam, length => length == 2, "嵌套掉落长度错误 {0}");
        foreach (
            var picked in Pick(_dropType, [.. tables.Select(entry => new DropInfo(At(entry, 0), 1, At(entry, 1)))])
        )
            RollInto(_drop, picked.type, ref _loopCnt);
    }

    private bool CanGive(int dropId, int itemId, int depth) =>
        depth <= MaxExpansions
        && rowOf(dropId) is { } row
        && (
            row.NestedDrop.Count == 0
                ? row.RegularDrop.Exists(entry => At(entry, 0) == itemId)
                : row.NestedDrop.Exists(entry => CanGive(At(entry, 0), itemId, depth + 1))
        );

    private static bool IsPrize(DropInfo entry) => entry is { type: > 0, count: > 0 };

    private static int At(intarr entry, int index) => entry.inters.ElementAtOrDefault(index);

    private static DropInfo ItemEntry(intarr entry) => new(At(entry, 0), At(entry, 1), At(entry, 2));

    /// <summary>The shown list is written as id, weight, count.</summary>
    private static List<DropInfo> PreviewOwn(DRDrop row) =>
        row.DropShow.Count > 0
            ? row.DropShow.ConvertAll(entry => new DropInfo(At(entry, 0), At(entry, 2), At(entry, 1)))
            : row.RegularDrop.ConvertAll(ItemEntry);

    private List<DropInfo> PreviewNested(DRDrop row, int depth) =>
        [.. row.NestedDrop.SelectMany(entry => ParseDrop(At(entry, 0), depth))];

    private void RollInto(List<DropInfo> results, int dropId, ref int expansions)
    {
        if (dropId <= 0 || rowOf(dropId) is not { } row)
            return;

        if (row.NestedDrop.Count == 0)
            results.AddRange(AnalysisDropData(row.DropType, row.RegularDrop));
        else
            AnalysisDropTableData(row.DropType, row.NestedDrop, results, ref expansions);
    }

    private List<DropInfo> Pick(int type, List<DropInfo> entries) =>
        type switch
        {
            RandomOne => DropOne(entries, entries.Sum(entry => entry.weight)),
            RandomAlone => DropAlone(entries),
            _ => [],
        };

    private IEnumerable<intarr> WellFormed(List<intarr> entries, Func<int, bool> isRightLength, string complaint)
    {
        foreach (var entry in entries)
        {
            if (isRightLength(entry.inters.Count))
                yield return entry;
            else
                logError(string.Format(complaint, entry.inters.Count));
        }
    }
}
