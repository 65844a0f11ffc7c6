using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests;

/// <summary>Points the engine at a copy of the content in which every row of some tables has a cell changed.</summary>
internal sealed class DamagedContent : IDisposable
{
    private readonly string _shipped = Content.Root;
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public DamagedContent(params (string Table, string Column, string Cell)[] damage)
    {
        var root = Path.Combine(_folder.FullName, "content");
        foreach (var file in Content.Files("", ""))
        {
            var copy = Path.Combine(root, Path.GetRelativePath(_shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        foreach (var (table, columnName, cell) in damage)
        {
            var column = Column.Find(TableCatalogue.RowType(table)!, columnName)!.Index;
            var file = Path.Combine(root, "tables", table + ".txt");
            var lines = File.ReadAllLines(file)
                .Select(line =>
                    line.StartsWith('#')
                        ? line
                        : string.Join('\t', line.Split('\t').Select((old, index) => index == column ? cell : old))
                );
            File.WriteAllLines(file, lines);
        }
        Use(root);
    }

    public void Dispose()
    {
        Use(_shipped);
        _folder.Delete(recursive: true);
    }

    private static void Use(string root)
    {
        Content.Root = root;
        Resources.Clear();
    }
}
