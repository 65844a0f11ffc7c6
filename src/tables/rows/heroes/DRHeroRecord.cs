using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A hero's page in the records, which rewards the best star reached.</summary>
public sealed class DRHeroRecord : GameDataRowBase
{
    public int Quality { get; init; }

    [Ref<DRRole>]
    public int LinkRole { get; init; }

    public Dictionary<int, float> BaseAttr { get; init; } = [];

    /// <summary>Added for each star of the record after the first.</summary>
    public Dictionary<int, float> GrowAttr { get; init; } = [];

    public bool IsVisible { get; init; }
    public int sort { get; init; }
}
