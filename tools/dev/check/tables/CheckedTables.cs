using System.Collections;
using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// The tables, read strictly. Unlike the game, it goes on past a bad line and remembers where each row stands, so that
/// every fault can be reported at its place.
/// </summary>
public sealed class CheckedTables
{
    private const int NamesLine = 2;
    private const int KindsLine = 3;
    private const int MarksLine = 4;

    private readonly Faults _faults;
    private readonly Dictionary<Type, OrderedDictionary<int, GameDataRowBase>> _rows = [];
    private readonly Dictionary<GameDataRowBase, int> _lines = [];

    /// <param name="textOf">Gives the text of a table's file.</param>
    public CheckedTables(Faults faults, Func<string, string> textOf)
    {
        _faults = faults;
        foreach (var rowType in RowTypes)
        {
            _rows[rowType] = [];
            faults.Try(FileOf(rowType), () => Read(rowType, textOf(FileOf(rowType))));
        }
    }

    public static IEnumerable<Type> RowTypes => TableCatalogue.Names.Select(name => TableCatalogue.RowType(name)!);

    /// <summary>The shipped tables, for a check that leaves faults in their format to <see cref="TableCheck"/>.</summary>
    public static CheckedTables Readable() => new(new Faults(), File.ReadAllText);

    public static string FileOf(Type rowType) =>
        Content.PathOf(Path.Combine("tables", TableCatalogue.FileName(TableCatalogue.NameOf(rowType))));

    public IEnumerable<GameDataRowBase> Rows(Type rowType) => _rows[rowType].Values;

    public List<T> All<T>()
        where T : GameDataRowBase => [.. Rows(typeof(T)).Cast<T>()];

    public T? Find<T>(int id)
        where T : GameDataRowBase => (T?)_rows[typeof(T)].GetValueOrDefault(id);

    public bool Has(Type rowType, int id) => _rows[rowType].ContainsKey(id);

    /// <summary>Every cell whose column bears this mark.</summary>
    public IEnumerable<(GameDataRowBase Row, Column Column, TMark Mark)> Marked<TMark>()
        where TMark : ColumnAttribute =>
        from rowType in RowTypes
        from column in Column.AllOf(rowType)
        from mark in column.Marks.OfType<TMark>()
        from row in Rows(rowType)
        select (row, column, mark);

    /// <summary>The names in a cell: its text, a list's elements or a dictionary's keys.</summary>
    public static IEnumerable<string> NamesIn(GameDataRowBase row, Column column)
    {
        var names = column.GetValue(row) switch
        {
            string name => [name],
            IDictionary pairs => pairs.Keys.Cast<string>(),
            var list => (IEnumerable<string>)list,
        };
        return names.Where(name => name.Length > 0);
    }

    public ContentException FaultAt(GameDataRowBase row, string columnName, string cause) =>
        FaultAt(row.GetType(), _lines[row], Column.Find(row.GetType(), columnName)!, cause);

    public void Require(bool condition, GameDataRowBase row, string columnName, string cause)
    {
        if (!condition)
            _faults.Add(FaultAt(row, columnName, cause));
    }

    /// <summary>Requires that a number in a cell is the id of a row of another table.</summary>
    public void RequireRow(Type rowType, int id, GameDataRowBase row, string columnName) =>
        Require(Has(rowType, id), row, columnName, $"{TableCatalogue.NameOf(rowType)} has no row {id}");

    public void RequireGoods(int id, GameDataRowBase row, string columnName) =>
        RequireRow(GoodsIds.RowTypeOf(id), id, row, columnName);

    /// <summary>Requires that a column counts up by one from row to row.</summary>
    public void RequireConsecutive(IEnumerable<GameDataRowBase> rows, string columnName, int? first = null)
    {
        var expected = first;
        foreach (var row in rows)
        {
            var value = (int)Column.Find(row.GetType(), columnName)!.GetValue(row);
            Require(value == (expected ?? value), row, columnName, $"must be {expected}: these rows count up by one");
            expected = value + 1;
        }
    }

    public void RequireAscending(IEnumerable<GameDataRowBase> rows, string columnName)
    {
        var previous = int.MinValue;
        foreach (var row in rows)
        {
            var value = (int)Column.Find(row.GetType(), columnName)!.GetValue(row);
            Require(value > previous, row, columnName, $"must be above the {previous} of the row before");
            previous = value;
        }
    }

    private static ContentException FaultAt(Type rowType, int line, Column column, string cause) =>
        new(FileOf(rowType), line, $"column {column.Index} ({column.Name}): {cause}");

    private void Read(Type rowType, string text)
    {
        var columns = Column.AllOf(rowType);
        CheckHeader(rowType, text, NamesLine, columns.Select(column => column.Name));
        CheckHeader(rowType, text, KindsLine, columns.Select(column => column.Kind.Name));
        // Empty cells at the end of the marks' line are left out.
        CheckHeader(rowType, text, MarksLine, columns.Select(MarksOf), trim: true);

        foreach (var (line, rowText) in RowFormat.RowLines(text))
        {
            var row = (GameDataRowBase)Activator.CreateInstance(rowType)!;
            row.Parse(SoundCells(rowType, line, rowText));
            if (_rows[rowType].TryAdd(row.Id, row))
            {
                _lines[row] = line;
                continue;
            }
            var firstLine = _lines[_rows[rowType][row.Id]];
            _faults.Add(FaultAt(rowType, line, columns[0], $"the id {row.Id} is already used on line {firstLine}"));
        }
    }

    /// <summary>Reports the missing and malformed cells of a line and empties them, so that the row still counts.</summary>
    private string[] SoundCells(Type rowType, int line, string rowText)
    {
        var columns = Column.AllOf(rowType);
        var cells = rowText.Split(RowFormat.CellSeparator);
        var count = cells.Length - 1;
        if (count != columns.Count)
        {
            var place = columns[Math.Min(count, columns.Count - 1)];
            _faults.Add(FaultAt(rowType, line, place, $"the row has {count} cells instead of {columns.Count}"));
        }

        var sound = new string[columns.Count + 1];
        foreach (var column in columns)
        {
            var cell = cells.ElementAtOrDefault(column.Index) ?? "";
            var fault = column == columns[0] && cell.Length == 0 ? "the id is missing" : column.Kind.FindFault(cell);
            if (fault is not null)
                _faults.Add(FaultAt(rowType, line, column, fault));
            sound[column.Index] = fault is null ? cell : "";
        }
        return sound;
    }

    /// <summary>What a column's values name, as the fourth line of its table's header shows it.</summary>
    public static string MarksOf(Column column) =>
        string.Join(
            ',',
            column
                .Marks.Select(mark =>
                    mark switch
                    {
                        TextKeyAttribute => "text",
                        PictureAttribute => "picture",
                        TemplateAttribute => "template",
                        GoodsAttribute => "goods",
                        SkillFileAttribute => "skill",
                        ReferenceAttribute reference => TableCatalogue.NameOf(reference.RowType)
                            + (reference.Column == nameof(GameDataRowBase.Id) ? "" : $".{reference.Column}"),
                        _ => "",
                    }
                )
                .Distinct()
        );

    private void CheckHeader(Type rowType, string text, int line, IEnumerable<string> cells, bool trim = false)
    {
        var expected = string.Join(RowFormat.CellSeparator, cells.Prepend($"{RowFormat.CommentMark}"));
        if (trim)
            expected = expected.TrimEnd(RowFormat.CellSeparator);
        if (text.Split('\n', line + 1).ElementAtOrDefault(line - 1)?.TrimEnd('\r') != expected)
            _faults.Add(FileOf(rowType), line, $"the header must match {rowType.Name}: {expected}");
    }
}
