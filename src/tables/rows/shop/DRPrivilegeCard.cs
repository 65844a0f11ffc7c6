using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRPrivilegeCard : GameDataRowBase
{
    public int Type { get; init; }
    public int FrontID { get; init; }

    [TextKey]
    public string Title { get; init; } = "";

    [Goods]
    public Dictionary<int, int> PurchaseReward { get; init; } = [];

    [Goods]
    public Dictionary<int, int> DailyReward { get; init; } = [];

    [Ref<DRPrivilege>]
    public List<int> PrivilegeID { get; init; } = [];

    [Picture]
    public string Icon { get; init; } = "";
    public string Discount { get; init; } = "";

    [TextKey]
    public List<string> Desc { get; init; } = [];

    /// <summary>Empty when it is sold for money.</summary>
    [Goods]
    public Dictionary<int, int> Price { get; init; } = [];

    /// <summary>Below 1 it never expires.</summary>
    public int Duration { get; init; }

    public int Renew { get; init; }

    [Ref<DRShop>]
    public int ShopId { get; init; }

    /// <summary>When set, spending this much activates the card instead.</summary>
    public float Amount { get; init; }
}
