using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>An offer of an item shop.</summary>
public sealed class DRCommodity : GameDataRowBase
{
    [Goods]
    public Dictionary<int, int> Item { get; init; } = [];

    [Ref<DRStore>]
    public int ShopID { get; init; }

    /// <summary>Place on the shelf.</summary>
    public int Group { get; init; }

    public int Weight { get; init; }

    /// <summary>1 and the number of free purchases before adverts, or another kind and the currency.</summary>
    public List<int> PayType { get; init; } = [];

    public int Price { get; init; }
    public Dictionary<int, int> Discount { get; init; } = [];

    /// <summary>Purchase limit.</summary>
    public int Lmt_Times { get; init; }

    public Dictionary<int, float> Unlock { get; init; } = [];
    public bool IsShow { get; init; }
}
