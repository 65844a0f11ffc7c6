/*
 * Describes a short-lived gift as plain data: what it contains, how it is presented, what sets it
 * off and which product sells it. The properties are init-only, so a row gets its values while it
 * is created, though its collections can still be changed in place. NextGift refers back to this
 * same table, so gifts can form a chain, and ShopID leads to the DRShop row with the Price and
 * store ids.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A gift on sale for a short time.</summary>
public sealed class DRLimitGift : GameDataRowBase
{
    [TextKey]
    public string Name { get; init; } = "";

    [Picture]
    public string Icon { get; init; } = "";

    [Picture]
    public string Banner { get; init; } = "";

    [TextKey]
    public string Desc { get; init; } = "";

    public int QualityBanner { get; init; }

    /// <summary>The highest pops up on the main screen.</summary>
    public int Priority { get; init; }

    public float OriginalPrice { get; init; }

    /// <summary>Extra value in percent.</summary>
    public int Discount { get; init; }

    public int Group { get; init; }

    [Goods]
    public Dictionary<int, int> Content { get; init; } = [];

    /// <summary>Purchase limit.</summary>
    public int Purchase_time { get; init; }

    [Ref<DRLimitGift>]
    public int NextGift { get; init; }

    public int TriggerType { get; init; }
    public float Param1 { get; init; }
    public float Param2 { get; init; }
    public Dictionary<int, int> Unlock_Con { get; init; } = [];
    public int LastTime { get; init; }
    public int CD { get; init; }

    [Ref<DRShop>]
    public int ShopID { get; init; }

    [Template("UIPrefab/UIHero")]
    public string Model { get; init; } = "";

    /// <summary>
    /// Empty, not null, when the row sets nothing, so check the count before indexing.
    /// </summary>
    public List<float> Position { get; init; } = [];
    public float Zoom { get; init; }
}
