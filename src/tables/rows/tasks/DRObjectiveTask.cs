/*
 * Ties a page of objectives to its task groups and their names, a daily reward and a feature in
 * DRFunction.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A page of objectives.</summary>
public sealed class DRObjectiveTask : GameDataRowBase
{
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>1 shows the hero of the first resource id.</summary>
    public int ShowType { get; init; }

    public List<int> ResId { get; init; } = [];
    public int TaskType { get; init; }

    [TextKey]
    public List<string> GroupName { get; init; } = [];

    /// <summary>
    /// Holds values of DRTask.Group instead of task ids, so one entry can stand for several tasks.
    /// </summary>
    [Ref<DRTask>(nameof(DRTask.Group))]
    public List<int> TaskGroup { get; init; } = [];

    [Goods]
    public Dictionary<int, int> DailyReward { get; init; } = [];

    [Ref<DRFunction>]
    public int FunctionID { get; init; }

    public int LastTime { get; init; }
}
