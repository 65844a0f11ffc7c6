using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A daily reward for visiting a page.</summary>
public sealed class DRUILeadAward : GameDataRowBase
{
    [TextKey]
    public string Desc { get; init; } = "";

    [Goods]
    public Dictionary<int, int> Award { get; init; } = [];

    /// <summary>Days on which it can be taken; 0 is no limit.</summary>
    public int Times { get; init; }
}
