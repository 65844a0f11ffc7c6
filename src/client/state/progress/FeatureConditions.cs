using Lanternmarch.Tables;
using proto.user;

namespace Lanternmarch.Client;

/// <summary>
/// What opens each feature: its row's conditions, or those of the server's entry for it, which replace them all. A
/// feature that the server lists is switched on or off by its entry, any other by its row.
/// </summary>
public sealed class FeatureConditions
{
    /// <summary>The server's entries by feature id.</summary>
    public Dictionary<int, FunctionInfo> Entries { get; } = [];

    /// <summary>The conditions in force by feature id, each kind with its value.</summary>
    public Dictionary<int, Dictionary<int, float>> Effective { get; } = [];

    /// <summary>Keeps the server's list in place of the last one; a list not sent holds no entry.</summary>
    public void Read(FunctionList? list, IEnumerable<DRFunction> rows)
    {
        Entries.Clear();
        foreach (var entry in list?.List ?? [])
            Entries[entry.Id] = entry;
        Rebuild(rows);
    }

    /// <summary>An entry of the server's list replaces all of its row's conditions.</summary>
    public void Rebuild(IEnumerable<DRFunction> rows)
    {
        Effective.Clear();
        foreach (var row in rows)
        {
            if (!Entries.TryGetValue(row.Id, out var entry))
            {
                Effective[row.Id] = new(row.Conditions);
                continue;
            }

            var conditions = Effective[row.Id] = [];
            foreach (var (kind, value) in entry.Conditions)
                conditions[Utils.ConvertInt(kind)] = (float)value;
        }
    }

    /// <summary>Whether the feature is switched on at all.</summary>
    public bool SwitchedOn(DRFunction row) => Entries.TryGetValue(row.Id, out var entry) ? entry.State != 0 : row.State;

    public Dictionary<int, float>? Of(DRFunction row) => Effective.GetValueOrDefault(row.Id);
}
