using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>What reaching a hero level adds beyond the hero's own growth; the id is the level.</summary>
public sealed class DRRoleUpgradeEffect : GameDataRowBase
{
    public int Module { get; init; }
    public Dictionary<int, float> UpgradeEffect { get; init; } = [];
    public Dictionary<int, int> StarItemNumber { get; init; } = [];
}
