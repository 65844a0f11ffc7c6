using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A day of a run of daily purchases.</summary>
public sealed class DRContinueRecharge : GameDataRowBase
{
    /// <summary>The tier.</summary>
    public int Grade { get; init; }

    public float Amount { get; init; }

    [Goods]
    public Dictionary<int, int> Reward { get; init; } = [];

    public int Days { get; init; }
}
