using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRVIPLevel : GameDataRowBase
{
    public int VIPLv { get; init; }

    /// <summary>Total VIP experience at which this level ends.</summary>
    public int Exp { get; init; }

    [Ref<DRPrivilege>]
    public List<int> Privilege { get; init; } = [];

    /// <summary>Benefit line to its marker: 0 none, 1 new, 2 improved.</summary>
    [TextKey]
    public Dictionary<string, int> Description { get; init; } = [];

    [Goods]
    public Dictionary<int, int> VIPReward { get; init; } = [];

    [Goods]
    public Dictionary<int, int> VIPPrice { get; init; } = [];

    /// <summary>Percentage off, to the price before it.</summary>
    public Dictionary<int, int> Discount { get; init; } = [];

    public Dictionary<int, float> AttributeValue { get; init; } = [];

    [Picture]
    public string VIPLevelIcon { get; init; } = "";

    [TextKey]
    public string ItemId { get; init; } = "";

    [TextKey]
    public string VIPName { get; init; } = "";
}
