using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A reward for a total of money spent.</summary>
public sealed class DRRechargeAward : GameDataRowBase
{
    /// <summary>Which total counts.</summary>
    public int Type { get; init; }

    public int Group { get; init; }
    public float Recharge { get; init; }
    public int Day { get; init; }
    public string Title { get; init; } = "";
    public string Desc { get; init; } = "";

    [Goods]
    public Dictionary<int, int> Content { get; init; } = [];

    /// <summary>The figure beside it: key 1 a hero, key 2 a skin.</summary>
    public Dictionary<int, int> SpecialReward { get; init; } = [];

    [Goods]
    public Dictionary<int, int> OtherReward { get; init; } = [];

    /// <summary>Sold as this package instead, if set.</summary>
    [Ref<DRProduction>]
    public int ProductionID { get; init; }
}
