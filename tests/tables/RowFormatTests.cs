/*
 * Checks how table text becomes typed rows: single cells, lists, pairs, whole lines and the lazy
 * parsing of a table. Most cell tests go through Read, which puts one cell into a line for the
 * private Row<T> and returns the parsed Value. Errors go to the static TableLog.Error, which the
 * constructor points at _log and Dispose puts back, so a test can check both the value and what
 * was logged.
 */
using System.Globalization;
using System.Numerics;
using ClientFramework;

namespace Lanternmarch.Tables.Tests;

public sealed class RowFormatTests : IDisposable
{
    private readonly List<string> _log = [];
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the handler as it was
    /// before the replacement.
    /// </summary>
    private readonly Action<string> _usualLog = TableLog.Error;

    public RowFormatTests() => TableLog.Error = _log.Add;

    public void Dispose() => TableLog.Error = _usualLog;

    /// <summary>
    /// A fraction is not cut to its whole part, and 2147483648, one past int.MaxValue, does not
    /// wrap. Both give 0 without a log entry.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData(" 7 ", 7)]
    [InlineData("+7", 7)]
    [InlineData("-7", -7)]
    [InlineData("1.5", 0)]
    [InlineData("2147483648", 0)]
    public void AnIntegerThatCannotBeReadIsZero(string cell, int expected)
    {
        Assert.Equal(expected, Read<int>(cell));
        Assert.Empty(_log);
    }

    /// <summary>
    /// Words are trimmed and matched in any case. A number is true when it is not zero, fractions
    /// and negatives included, but 0.0000005 is near enough to zero to be false.
    /// </summary>
    [Theory]
    [InlineData(" TRUE ", true)]
    [InlineData("False", false)]
    [InlineData("0.5", true)]
    [InlineData("-2", true)]
    [InlineData("0.0000005", false)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    public void AFlagIsAWordOrANumber(string cell, bool expected) => Assert.Equal(expected, Read<bool>(cell));

    [Fact]
    public void NumbersIgnoreTheDevicesFormat()
    {
        var usual = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is changed. A parser that followed it
        // would take "1,5" for 1.5, where 0 is expected.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commas.NumberFormat.NumberDecimalSeparator = ",";
        commas.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = commas;
        try
        {
            Assert.Equal([1.5f, 250, 0], Read<List<float>>("1.5;2.5e2;1,5"));
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }
    }

    [Fact]
    public void VectorsAndFixedPointNumbersTakeWhatTheyCan()
    {
        Assert.Equal(new Vector4(1, 0, 3, 0), Read<Vector4>("1,x,3"));
        Assert.Equal(new Vector4(1, 2, 3, 4), Read<Vector4>("1,2,3,4,5"));
        // Fixed point keeps four decimals and cuts the rest towards zero: 1.23456 gives 12345, not
        // 12346, and 0.00009 gives 0.
        Assert.Equal([12345, -12345, 0, 0], new[] { "1.23456", "-1.23456", "0.00009", "x" }.Select(Row<int>.Bint));
    }

    [Fact]
    public void ListsKeepEmptyPiecesAndTextKeepsItsSpaces()
    {
        Assert.Equal([1, 0, 2, 0], Read<List<int>>("1;;2;"));
        Assert.Equal([" a", "\"b\"", ""], Read<List<string>>(" a;\"b\";"));
        Assert.Empty(Read<List<string>>(""));
        Assert.Equal(
            [
                [3, 0, 4],
                [0, 1],
                [],
            ],
            Read<List<intarr>>("3__4;x_1;").Select(numbers => numbers.inters)
        );
        // Only the unreadable "x" is logged; empty pieces become 0 or an empty array silently.
        Assert.Equal(["x Convert Error"], _log);
    }

    [Fact]
    public void ABadPairIsLoggedAndSkipped()
    {
        var hero = new DRRoleUpgrade();

        // Five pairs: the second has no value, the third a bad key, the fourth a bad value. The
        // row is still accepted with the two good ones.
        Assert.True(hero.ParseDataRow("\t5\t9,1;3;x,2;4,y;2,7\t", null));

        Assert.Equal([new(9, 1), new(2, 7)], hero.Material.ToList());
        string[] faults = ["the item length is not 2", "error key", "error value"];
        const string Place = " when ParseDataRow table:DRRoleUpgrade id:5 col:Material type:Dictionary<int,int>";
        Assert.Equal(faults.Select(fault => fault + Place), _log);
        // An empty value after a key reads as [0], unlike an empty piece of a list, which reads as
        // [].
        Assert.Equal([0], Read<Dictionary<int, intarr>>("5,")[5].inters);
    }

    /// <summary>
    /// In turn: too few cells, key 1 twice in one cell, and an Id that an earlier row already has.
    /// </summary>
    [Theory]
    [InlineData("\t3")]
    [InlineData("\t3\t1,2;1,3\t")]
    [InlineData("\t1\t\t")]
    public void ABadLineHidesTheRowsAfterIt(string badLine)
    {
        // The stray \r counts as a line end of its own, so an empty third line makes the bad line
        // the fifth.
        var table = new DataTable<DRRoleUpgrade>($"#\tId\r\n\t2\t\t\r\r\n\t1\t\t\tignored\n{badLine}\n\t4\t\t\n");
        // Building the table parses nothing; the first request for rows does.
        Assert.Empty(_log);

        Assert.Equal([2, 1], table.GetAllDataRows().Select(row => row.Id));
        Assert.Null(table.GetDataRow(4));
        Assert.Contains("DRRoleUpgrade stops at line 5", _log[^1]);
    }

    [Fact]
    public void ColumnsFollowTheOrderOfTheProperties()
    {
        var wheel = new DRRollAdLv();

        // The first cell is the margin and is skipped; the others fill the properties in order, so
        // reordering those would shift the columns.
        wheel.Parse(["margin", "1", "2", "3", "4;5"]);

        Assert.Equal((1, 2, 3), (wheel.Id, wheel.RollLevel, wheel.Time));
        Assert.Equal([4, 5], wheel.RollRate);
    }

    [Fact]
    public void EveryRowClassHasOnlyKnownKindsOfColumn()
    {
        var rowTypes = typeof(DRRole).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(GameDataRowBase)));

        Assert.All(rowTypes, type => Assert.Equal(nameof(GameDataRowBase.Id), Column.AllOf(type)[0].Name));
        Assert.All(TableCatalogue.Names, name => Assert.Contains(TableCatalogue.RowType(name), rowTypes));
        Assert.Null(TableCatalogue.RowClass(nameof(TableSet)));
    }

    [Fact]
    public async Task ATableParsedAheadIsParsedOnceWhoeverAsksMeanwhile()
    {
        // Many rows make it likely that the parse ahead is still running when Rows is read below.
        var text = string.Join('\n', Enumerable.Range(1, 20_000).Select(id => $"\t{id}\t{id * 2}"));
        var table = new DataTable<Row<int>>(text);

        var ahead = DataTable.ParseAhead([table]);
        var rows = table.Rows;
        await ahead;

        // A second parse would have made another collection, so identity proves that there was
        // one.
        Assert.Same(rows, table.Rows);
        Assert.Equal(20_000, rows.Count);
        Assert.Equal(40_000, table.GetDataRow(20_000)?.Value);
        Assert.Empty(_log);
    }

    private static T Read<T>(string cell)
    {
        var row = new Row<T>();
        Assert.True(row.ParseDataRow($"\t1\t{cell}", null));
        return row.Value;
    }

    /// <summary>
    /// A row with one column of any type. Deriving from the base class also gives Bint access to
    /// bintParse.
    /// </summary>
    private sealed class Row<T> : GameDataRowBase
    {
        public T Value { get; init; } = default!;

        public static long Bint(string cell) => bintParse(cell);
    }
}
