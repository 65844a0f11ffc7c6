/*
 * Copies the whole content, overwrites one column in the rows of each named table, and only then
 * lets the engine read the copy, until disposal brings the shipped content back.
 */
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests;

/// <summary>Points the engine at a copy of the content in which every row of some tables has a cell changed.</summary>
internal sealed class DamagedContent(params (string Table, string Column, string Cell)[] damage) : IDisposable
{
    private readonly ContentCopy _copy = new(_ => true, root => Damage(root, damage));

    public void Dispose() => _copy.Dispose();

    private static void Damage(string root, (string Table, string Column, string Cell)[] damage)
    {
        // Each pass rereads the file that the last one wrote, so several entries for one table add
        // up.
        foreach (var (table, columnName, cell) in damage)
        {
            var column = Column.Find(TableCatalogue.RowType(table)!, columnName)!.Index;
            var file = Path.Combine(root, "tables", table + ".txt");
            // Read whole, since the lazy Select runs only while the same file is being written. A
            // row too short to have the column stays as it is.
            var lines = File.ReadAllLines(file)
                .Select(line =>
                    line.StartsWith('#')
                        ? line
                        : string.Join('\t', line.Split('\t').Select((old, index) => index == column ? cell : old))
                );
            File.WriteAllLines(file, lines);
        }
    }
}
