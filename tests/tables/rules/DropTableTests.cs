/*
 * Tests DropTables against rows held in memory and a random source that the test controls. Row
 * stores a table in _rows, _draws holds the numbers to be drawn, and the Tables property joins
 * them into a DropTables. While it rolls, _limits records the bound of each draw and _errors the
 * messages, so a test can check how often and over what total it drew. Previews and CanGive are
 * checked on the same kind of rows.
 */
using ClientFramework;

namespace Lanternmarch.Tables.Tests.Rules;

/// <summary>Rolling a drop table with scripted draws, and previewing one without any.</summary>
public sealed class DropTableTests
{
    /// <summary>
    /// RandomOne makes one draw over the sum of the weights; RandomAlone draws for each entry
    /// against its own chance.
    /// </summary>
    private const int RandomOne = 1;
    private const int RandomAlone = 2;

    private readonly Dictionary<int, DRDrop> _rows = [];
    private readonly Queue<int> _draws = [];
    private readonly List<int> _limits = [];
    private readonly List<string> _errors = [];

    /// <summary>
    /// Each read builds a new DropTables over the same fields, so rows and draws added between
    /// calls are seen by the next one.
    /// </summary>
    private DropTables Tables =>
        new(
            id => _rows.GetValueOrDefault(id),
            limit =>
            {
                _limits.Add(limit);
                // When the script runs out the draw is 0, which falls on the first entry that has
                // any weight.
                return _draws.Count > 0 ? _draws.Dequeue() : 0;
            },
            _errors.Add
        );

    [Theory]
    [InlineData(0, false)]
    [InlineData(69, false)]
    [InlineData(70, true)]
    [InlineData(99, true)]
    public void One_pick_by_weight_can_fall_on_a_blank_entry_and_yield_nothing(int draw, bool yields)
    {
        // Entries read item_count_weight. The blank entry takes draws 0 to 69 of 100, and 70 to 99
        // fall on item 1001.
        Row(1, RandomOne, regular: "0_0_70;1001_2_30");
        _draws.Enqueue(draw);

        var rolled = Tables.Roll(1);

        Assert.Equal(yields ? [new DropInfo(1001, 2, 30)] : [], rolled);
        Assert.Equal([100], _limits);
    }

    [Fact]
    public void Independent_chances_draw_once_an_entry_and_never_merge_the_same_item()
    {
        Row(1, RandomAlone, regular: "1001_1_100;0_5_100;1002_1_0;1001_2_100");
        // A draw must be below the chance, so 99 wins against 100 and 0 loses against 0. The blank
        // and the zero chance use up a draw as well, which keeps the script in step.
        foreach (var draw in new[] { 99, 0, 0, 99 })
            _draws.Enqueue(draw);

        var rolled = Tables.Roll(1);

        Assert.Equal([new DropInfo(1001, 1, 100), new DropInfo(1001, 2, 100)], rolled);
        Assert.Equal([100, 100, 100, 100], _limits);

        Row(2, RandomOne, regular: "1001_1_0;1002_1_0");
        Assert.Empty(Tables.Roll(2));
    }

    [Fact]
    public void Malformed_entries_are_logged_and_left_out_and_a_table_that_nests_itself_stops_after_ten_expansions()
    {
        Row(1, RandomOne, regular: "1001_1;1002_1_30");
        _draws.Enqueue(29);
        Assert.Equal([new DropInfo(1002, 1, 30)], Tables.Roll(1));
        // The malformed entry adds nothing to the total: the bound is 30, and 29 is the highest
        // draw.
        Assert.Equal([30], _limits);

        // Nested entries have two parts, table and weight, so here the one with three is the
        // malformed one.
        Row(2, RandomOne, nested: "1_10_5;1_10");
        Assert.Equal([new DropInfo(1002, 1, 30)], Tables.Roll(2));

        Row(3, RandomOne, nested: "3_10");
        _limits.Clear();
        Assert.Empty(Tables.Roll(3));
        Assert.Equal(10, _limits.Count);

        // The number ending a length message is the count of parts found. The third message comes
        // from table 1, read again through table 2.
        Assert.Equal(["掉落长度错误 2", "嵌套掉落长度错误 3", "掉落长度错误 2", "掉落表循环嵌套次数过多"], _errors);
    }

    [Fact]
    public void A_preview_reads_each_list_in_its_own_order_and_goes_five_tables_deep()
    {
        // A shown entry puts its weight before its count, a regular one after it: the same
        // 5001_20_3 gives 3 pieces in one and 20 in the other.
        Row(1, RandomOne, show: "5001_20_3", nested: "2_1", regular: "5002_1_1");
        Row(2, RandomOne, show: "5003_1_1", nested: "3_1");
        Row(3, RandomOne, regular: "5001_20_3");
        Row(4, RandomOne, nested: "2_1");

        // At the top the shown list wins; below it the nested tables do.
        Assert.Equal([new DropInfo(5001, 3, 20)], Tables.Preview(1));
        Assert.Equal([new DropInfo(5003, 1, 1)], Tables.Preview(2));
        // Table 4 reaches 5001 through 2 and 3; the shown list of table 2 is passed over because 2
        // is not at the top.
        Assert.Equal([new DropInfo(5001, 20, 3)], Tables.Preview(4));

        // 10 nests into 11 and so on; the preview of 10 reaches 15 and no further.
        for (var id = 10; id < 16; id++)
            Row(id, RandomOne, nested: $"{id + 1}_1");
        Row(15, RandomOne, regular: "5004_1_1");
        Row(16, RandomOne, regular: "5005_1_1");
        Assert.Equal([new DropInfo(5004, 1, 1)], Tables.Preview(10));

        // Now the only item lies in table 16, six steps below 10, so the preview ends empty and
        // logs no error.
        Row(15, RandomOne, nested: "16_1");
        Assert.Empty(Tables.Preview(10));
        Assert.Empty(_errors);
    }

    /// <summary>As a roll goes: a table with nested tables gives what they give, never its own list beside them.</summary>
    [Theory]
    [InlineData(1, 5001, true)]
    [InlineData(1, 5003, true)]
    [InlineData(1, 5002, false)]
    [InlineData(2, 5001, true)]
    [InlineData(4, 5001, false)]
    [InlineData(9, 5001, false)]
    public void A_table_can_give_what_its_nested_tables_give(int table, int item, bool gives)
    {
        // Item 5002 stands in table 1's own lists but cannot come out, while 5003 is found through
        // 3 and 5. Table 4 nests itself and table 9 does not exist; both must end in false.
        Row(1, RandomOne, show: "5002_1_1", nested: "2_90;3_10", regular: "5002_1_1");
        Row(2, RandomOne, regular: "5001_1_10");
        Row(3, RandomOne, nested: "2_1;5_1");
        Row(5, RandomOne, regular: "5003_1_10");
        Row(4, RandomOne, nested: "4_1");

        Assert.Equal(gives, Tables.CanGive(table, item));
    }

    private void Row(int id, int type, string show = "", string nested = "", string regular = "") =>
        _rows[id] = new DRDrop
        {
            Id = id,
            DropType = type,
            DropShow = Entries(show),
            NestedDrop = Entries(nested),
            RegularDrop = Entries(regular),
        };

    /// <summary>
    /// Empty text gives an empty list. Entries with a wrong number of parts are passed on as they
    /// are, so that DropTables itself has to judge them.
    /// </summary>
    private static List<intarr> Entries(string text) =>
        [
            .. text.Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(entry =>
                {
                    var parsed = new intarr();
                    parsed.AnalysisString(entry);
                    return parsed;
                }),
        ];
}
