using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A day of a sign-in.</summary>
public sealed class DRSignIn : GameDataRowBase
{
    /// <summary>2 items, 3 hero; others belong to activities.</summary>
    public int Type { get; init; }

    public int Days { get; init; }

    [Goods]
    public Dictionary<int, int> Reward { get; init; } = [];
}
