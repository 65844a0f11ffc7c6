using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A proficiency stage of a chapter.</summary>
public sealed class DRWorldMapEffect : GameDataRowBase
{
    public int Exp { get; init; }

    /// <summary>0 gives items, 1 a lasting bonus.</summary>
    public int Type { get; init; }

    public Dictionary<int, float> SpecialEffect { get; init; } = [];

    [TextKey]
    public string SpecialEffectDesc { get; init; } = "";

    [Goods]
    public Dictionary<int, int> ItemReward { get; init; } = [];
}
