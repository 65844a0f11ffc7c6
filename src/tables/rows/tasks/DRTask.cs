using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRTask : GameDataRowBase
{
    public int Type { get; init; }

    /// <summary>What is counted.</summary>
    public int MainType { get; init; }

    public int Group { get; init; }
    public int TagGroup { get; init; }

    /// <summary>Deeds from before the task began count too.</summary>
    public bool IsInitialCount { get; init; }
    public int DataGroup { get; init; }

    [Ref<DRTask>]
    public int Next { get; init; }

    [Ref<DRFunction>]
    public int Jump { get; init; }

    [Picture]
    public string Icon { get; init; } = "";

    /// <summary>Where the guide looks: scene_x_y.</summary>
    public string CameraLook { get; init; } = "";

    /// <summary>The chunk shown meanwhile.</summary>
    public string MapLook { get; init; } = "";

    /// <summary>The count to reach.</summary>
    public int Require { get; init; }

    public int Target { get; init; }
    public int Target2 { get; init; }
    public int TargetTask { get; init; }

    /// <summary>The name sent to analytics.</summary>
    public string Title { get; init; } = "";

    [TextKey]
    public string Desc { get; init; } = "";

    public int Medals { get; init; }

    [Goods]
    public Dictionary<int, int> Award { get; init; } = [];

    public List<int> OpenLevel { get; init; } = [];
    public bool IsShow { get; init; }
    public int OrderInGroup { get; init; }
    public string GroupName { get; init; } = "";
    public int SeasonExp { get; init; }
    public int GuildExp { get; init; }

    /// <summary>Show the pointing finger 1 while in progress, 2 when finished.</summary>
    public List<int> Finger { get; init; } = [];

    public List<int> OpenType { get; init; } = [];
}
