using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A tip, backdrop and hero for the loading screen.</summary>
public sealed class DRLoadingUI : GameDataRowBase
{
    [TextKey]
    public string Desc { get; init; } = "";

    [Picture]
    public string Bg { get; init; } = "";

    [Ref<DRRole>]
    public int Role { get; init; }

    /// <summary>The hero shows while the highest opened gate is in this half-open range.</summary>
    public List<int> WorldPoint { get; init; } = [];
}
