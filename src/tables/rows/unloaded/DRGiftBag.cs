/*
 * Describes one gift bag: where it applies, how it is bought and refreshed, and what it awards.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRGiftBag : GameDataRowBase
{
    public int Type { get; init; }
    public List<int> Chapter { get; init; } = [];
    public int PurchaseType { get; init; }
    public int Num { get; init; }
    public int Quality { get; init; }
    public Dictionary<int, int> Award { get; init; } = [];
    /// <summary>
    /// Kept apart from Award, so changing one does not change the other.
    /// </summary>
    public List<string> AwardDisplay { get; init; } = [];
    public int Discount { get; init; }
    public int Price { get; init; }
    public int RefreshType { get; init; }
}
