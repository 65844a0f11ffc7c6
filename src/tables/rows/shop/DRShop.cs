/*
 * Carries the price and the store ids of a product, which funds, gifts, privilege cards and
 * packages refer to by id.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A product sold for money.</summary>
public sealed class DRShop : GameDataRowBase
{
    public int Type { get; init; }
    public float Price { get; init; }
    public string GoogleId { get; init; } = "";
    public string IOSId { get; init; } = "";
    public int VIPExp { get; init; }
    public string GoodsName { get; init; } = "";
}
