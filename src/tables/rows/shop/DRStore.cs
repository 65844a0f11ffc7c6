using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A shop that sells for items.</summary>
public sealed class DRStore : GameDataRowBase
{
    /// <summary>The function that opens the shop; 0 for none.</summary>
    public int OpenType { get; init; }

    /// <summary>Restocks 1 daily, 2 weekly, 3 monthly, 4 never.</summary>
    public int RefreshType { get; init; }

    public int RefreshTime { get; init; }

    /// <summary>Paid restocks allowed.</summary>
    public int RefreshCount { get; init; }

    [Goods]
    public Dictionary<int, int> RefreshCost { get; init; } = [];

    /// <summary>Free restocks, and the seconds in which a used one returns.</summary>
    public List<int> FreeRefresh { get; init; } = [];

    public int StartTime { get; init; }
    public int EndTime { get; init; }

    /// <summary>Currencies in the header.</summary>
    [Goods]
    public List<int> ShowCost { get; init; } = [];
}
