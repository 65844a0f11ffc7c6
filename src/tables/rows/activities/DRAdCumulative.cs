using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A milestone of adverts watched.</summary>
public sealed class DRAdCumulative : GameDataRowBase
{
    public int AdNumber { get; init; }

    [Goods]
    public Dictionary<int, int> Reward { get; init; } = [];

    [Ref<DRPrivilege>]
    public int Privilege { get; init; }

    /// <summary>Adverts since the previous milestone.</summary>
    public int ShowAdNumber { get; init; }
}
