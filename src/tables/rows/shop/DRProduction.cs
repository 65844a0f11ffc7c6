using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A package of the gift and diamond pages.</summary>
public sealed class DRProduction : GameDataRowBase
{
    [TextKey]
    public string Name { get; init; } = "";

    [TextKey]
    public string Desc { get; init; } = "";

    [Picture]
    public string Icon { get; init; } = "";

    public int Quality { get; init; }

    /// <summary>The page or activity.</summary>
    public int Type { get; init; }

    /// <summary>Purchases that give double.</summary>
    public int DoubleTimes { get; init; }

    /// <summary>1 items or a daily advert, 2 money, 3 an advert.</summary>
    public int PayType { get; init; }

    [Goods]
    public Dictionary<int, int> ItemPrice { get; init; } = [];

    public int OriginPrice { get; init; }
    public int Preferential { get; init; }

    /// <summary>Purchase limit; 0 is none.</summary>
    public int Num { get; init; }

    public int RefreshType { get; init; }

    [Goods]
    public Dictionary<int, int> Content { get; init; } = [];

    [Ref<DRShop>]
    public int ShopId { get; init; }

    /// <summary>1 world point, 2 player level, 3 money spent; the first pair decides.</summary>
    public Dictionary<int, float> UnlockCondition { get; init; } = [];
}
