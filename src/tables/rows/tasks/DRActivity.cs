using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A box that opens with the medals of a task type.</summary>
public sealed class DRActivity : GameDataRowBase
{
    /// <summary>The task type.</summary>
    public int Type { get; init; }

    /// <summary>Total medals needed.</summary>
    public int MedalsNum { get; init; }

    [Goods]
    public Dictionary<int, int> Award { get; init; } = [];

    [Picture]
    public string Icon { get; init; } = "";

    public int Level { get; init; }
}
