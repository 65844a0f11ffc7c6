using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>Patrol income for a band of the team's total level.</summary>
public sealed class DRPatrol : GameDataRowBase
{
    /// <summary>Lowest and highest total, both included.</summary>
    public List<int> CurrentLevel { get; init; } = [];

    /// <summary>Income in ten minutes.</summary>
    [Goods]
    public Dictionary<int, int> SingleFixedReward { get; init; } = [];

    /// <summary>A drop, and the number of ten-minute steps that earn one roll of it.</summary>
    public List<int> SingleRandomReward1 { get; init; } = [];
    public List<int> SingleRandomReward2 { get; init; } = [];
    public int Display1 { get; init; }
    public int Display2 { get; init; }
    public int Display3 { get; init; }
    public int Display4 { get; init; }

    [Goods]
    public Dictionary<int, int> QuickOfflineReward { get; init; } = [];
}
