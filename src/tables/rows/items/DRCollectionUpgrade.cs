using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>The cost of a collectible's next level; its position in the group is the current level.</summary>
public sealed class DRCollectionUpgrade : GameDataRowBase
{
    public int Group { get; init; }
    public int StarLevel { get; init; }

    /// <summary>Count of the collectible's own item.</summary>
    public int Material { get; init; }

    /// <summary>Count of the shared upgrade material.</summary>
    public int Up { get; init; }
}
