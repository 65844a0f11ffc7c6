using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A box for days signed in, five to each group of ten days.</summary>
public sealed class DRSignInCumulative : GameDataRowBase
{
    public int Group { get; init; }
    public int NextGroup { get; init; }
    public int Position { get; init; }
    public int Require { get; init; }

    [Goods]
    public Dictionary<int, int> Reward { get; init; } = [];
}
