using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A step of a class's guild talent; the first row of a class is the start.</summary>
public sealed class DRGuildTalent : GameDataRowBase
{
    public int Profession { get; init; }
    public int Level { get; init; }

    /// <summary>The branch, counted from 1.</summary>
    public int Model { get; init; }

    [TextKey]
    public string Name { get; init; } = "";

    [Picture]
    public string Icon { get; init; } = "";

    public Dictionary<int, float> Attr { get; init; } = [];

    [Goods]
    public Dictionary<int, int> Material { get; init; } = [];
}
