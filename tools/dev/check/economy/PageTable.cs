/*
 * Locates a table in a page's list of lines by its header, then reads and rewrites its cells in
 * that same list. Rows are indices into the list and each read splits its line afresh, so a Set
 * shows in later reads, while inserting or removing lines after Find would leave the indices
 * wrong.
 */
namespace Lanternmarch.Dev;

/// <summary>A table of a Markdown page, found by its first columns, whose cells can be read and rewritten.</summary>
public sealed class PageTable
{
    private readonly List<string> _lines;

    private PageTable(List<string> lines, int header)
    {
        _lines = lines;
        Columns = Cells(lines[header]);
        // Skips the separator under the header; the body ends at the first line that does not
        // start with a bar.
        var line = header + 2;
        while (line < lines.Count && lines[line].StartsWith('|'))
            Rows.Add(line++);
    }

    public List<string> Columns { get; }

    /// <summary>Indices of the body's lines in the page, counted from 0.</summary>
    public List<int> Rows { get; } = [];

    /// <summary>The table whose header begins with these columns.</summary>
    public static PageTable Find(List<string> lines, params string[] firstColumns)
    {
        var header = lines.FindIndex(line =>
            line.StartsWith('|') && Cells(line).Take(firstColumns.Length).SequenceEqual(firstColumns)
        );
        if (header < 0)
            throw new InvalidOperationException($"it has no table that begins | {string.Join(" | ", firstColumns)} |");
        return new PageTable(lines, header);
    }

    public string Cell(int row, string column) => Cells(_lines[row])[Index(column)];

    public double Number(int row, string column)
    {
        // "1,200" reads as 1200 and "8%" as 8, so a caller wanting a share divides by 100.
        var text = Cell(row, column).Replace(",", "", StringComparison.Ordinal).TrimEnd('%');
        return double.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidOperationException(
                $"line {row + 1}: \"{Cell(row, column)}\" under {column} is no number"
            );
    }

    /// <summary>
    /// The cast drops any fraction: 2.9 gives 2.
    /// </summary>
    public int Whole(int row, string column) => (int)Number(row, column);

    public void Set(int row, string column, string text)
    {
        var cells = Cells(_lines[row]);
        cells[Index(column)] = text;
        _lines[row] = $"| {string.Join(" | ", cells)} |";
    }

    /// <summary>
    /// Without the cast to int?, a missing name would give 0, which is a valid line index, instead
    /// of null.
    /// </summary>
    public int? RowNamed(string name) => Rows.Cast<int?>().FirstOrDefault(row => Cell(row!.Value, Columns[0]) == name);

    private int Index(string column)
    {
        var index = Columns.IndexOf(column);
        return index >= 0 ? index : throw new InvalidOperationException($"the table has no column {column}");
    }

    private static List<string> Cells(string line) => [.. line.Trim().Trim('|').Split('|').Select(cell => cell.Trim())];
}
