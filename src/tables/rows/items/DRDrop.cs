using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A loot table.</summary>
public sealed class DRDrop : GameDataRowBase
{
    /// <summary>1 draws one entry by weight; 2 rolls each entry, its weight a percentage.</summary>
    public int DropType { get; init; }

    /// <summary>Preview entries: id_weight_count.</summary>
    public List<intarr> DropShow { get; init; } = [];

    /// <summary>Quality badge of each preview entry.</summary>
    public List<int> ProbShow { get; init; } = [];

    /// <summary>Entries of drop_weight, which replace the regular ones.</summary>
    public List<intarr> NestedDrop { get; init; } = [];

    /// <summary>Entries of id_count_weight.</summary>
    public List<intarr> RegularDrop { get; init; } = [];

    public Dictionary<int, int> Pram { get; init; } = [];
}
