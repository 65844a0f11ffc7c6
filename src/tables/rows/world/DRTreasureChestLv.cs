using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>An advert level of the boss chests; the id is the level.</summary>
public sealed class DRTreasureChestLv : GameDataRowBase
{
    public int Level { get; init; }
    public int AdNumber { get; init; }

    /// <summary>Bonus as a fraction.</summary>
    public float RewardRatio { get; init; }

    /// <summary>A colour in hexadecimal, without "#".</summary>
    public string Bg { get; init; } = "";
}
