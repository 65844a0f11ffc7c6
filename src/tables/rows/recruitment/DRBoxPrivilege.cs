using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A level of a chest privilege; its position within the type is the level.</summary>
public sealed class DRBoxPrivilege : GameDataRowBase
{
    public int BoxLevel { get; init; }

    /// <summary>1 equipment, 2 heroes.</summary>
    public int Type { get; init; }

    public int Exp { get; init; }

    /// <summary>Chance of an extra draw in 10,000, and the daily limit.</summary>
    public List<int> ExtraDraw { get; init; } = [];

    [Goods]
    public Dictionary<int, int> ExtraItem { get; init; } = [];

    public int Bouns { get; init; }
    public int BounsItem { get; init; }

    [TextKey]
    public List<string> Desc { get; init; } = [];
}
