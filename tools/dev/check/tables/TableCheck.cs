namespace Lanternmarch.Dev;

/// <summary>What the code assumes of the tables of one area, beyond the kinds and marks of their columns.</summary>
public interface ITableRules
{
    void Check(CheckedTables tables);
}

/// <summary>The tables' cells, ids, references and shapes.</summary>
public sealed class TableCheck : IContentCheck
{
    public void Run(Faults faults) => Run(faults, File.ReadAllText);

    public static void Run(Faults faults, Func<string, string> textOf)
    {
        var tables = new CheckedTables(faults, textOf);
        foreach (var rules in Discovery.All<ITableRules>())
            faults.Try(rules.GetType().Name, () => rules.Check(tables));
    }
}
