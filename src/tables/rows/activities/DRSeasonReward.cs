using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A level of a season's reward track.</summary>
public sealed class DRSeasonReward : GameDataRowBase
{
    public int Type { get; init; }
    public int Level { get; init; }
    public int Exp { get; init; }

    /// <summary>Repeats after the end of the track.</summary>
    public bool Loop { get; init; }

    [Goods]
    public Dictionary<int, int> FreePresents { get; init; } = [];

    /// <summary>The paid reward.</summary>
    [Goods]
    public Dictionary<int, int> T1Presents { get; init; } = [];

    /// <summary>How often a loop row repeats.</summary>
    public int Times { get; init; }
}
