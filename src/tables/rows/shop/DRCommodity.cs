using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>An offer of an item shop.</summary>
public sealed class DRCommodity : GameDataRowBase
{
    private const int FreeThenAdverts = 1;

    [Goods]
    public Dictionary<int, int> Item { get; init; } = [];

    [Ref<DRStore>]
    public int ShopID { get; init; }

    /// <summary>Place on the shelf. Of the rows that share one, a restock picks one by weight.</summary>
    public int Group { get; init; }

    public int Weight { get; init; }

    /// <summary>1 and the number of free purchases before adverts, or another kind and the currency.</summary>
    public List<int> PayType { get; init; } = [];

    public int Price { get; init; }

    /// <summary>The percentage that is paid, 0 for the full price, to its weight.</summary>
    public Dictionary<int, int> Discount { get; init; } = [];

    /// <summary>Purchase limit.</summary>
    public int Lmt_Times { get; init; }

    /// <summary>Conditions for being stocked, as in the function table.</summary>
    public Dictionary<int, float> Unlock { get; init; } = [];
    public bool IsShow { get; init; }

    public bool IsFree() => PayType[0] == FreeThenAdverts;

    /// <param name="discount">The percentage that is paid; 0 for the full price.</param>
    public int PriceAt(int discount) => discount == 0 ? Price : (int)((long)Price * discount / 100);
}
