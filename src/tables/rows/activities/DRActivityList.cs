using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>An activity that the server can open.</summary>
public sealed class DRActivityList : GameDataRowBase
{
    [Ref<DRActivityAuto>]
    public int Group { get; init; }

    [TextKey]
    public string Name { get; init; } = "";

    [Picture]
    public string Banner { get; init; } = "";

    public int ActivityType { get; init; }

    /// <summary>The festival it belongs to.</summary>
    public int EntranceType { get; init; }

    /// <summary>1 takes a whole row of the hub.</summary>
    public int LayoutType { get; init; }

    /// <summary>Its page and rules.</summary>
    public int Type { get; init; }

    /// <summary>Its content; the type decides in which table.</summary>
    public int RelatId { get; init; }

    public int StartTime { get; init; }
    public int EndTime { get; init; }
}
