using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>The cost of leaving an equipment level, and all that a reset from it returns.</summary>
public sealed class DREquipUpgrade : GameDataRowBase
{
    public int EquipmentLevel { get; init; }
    public int UpGold { get; init; }
    public int DemoteGold { get; init; }
    public int UpDrawing { get; init; }
    public int DemoteDrawing { get; init; }
}
