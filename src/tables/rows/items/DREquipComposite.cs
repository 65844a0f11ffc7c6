using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>Merging and splitting at one rarity step; the id is the step.</summary>
public sealed class DREquipComposite : GameDataRowBase
{
    public int Material { get; init; }

    /// <summary>Pieces in one merge, the base included.</summary>
    public int ShowNum { get; init; }

    /// <summary>The step that splitting returns; 0 cannot be split.</summary>
    public int DemoteEquip { get; init; }

    public int ReturnQuantity { get; init; }

    /// <summary>The step that a merge yields.</summary>
    public int ComposQulity { get; init; }

    /// <summary>Fusion level to the number of heroes that must have it.</summary>
    public Dictionary<int, int> UnlockCondition { get; init; } = [];

    /// <summary>The same, for offering the step in quick merging.</summary>
    public Dictionary<int, int> UnlockSelect { get; init; } = [];
}
