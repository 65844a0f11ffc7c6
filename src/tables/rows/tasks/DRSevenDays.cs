/*
 * Lists the tasks of a day by their own DRTask ids, where DRObjectiveTask refers to them by group.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A day of the seven-day goals.</summary>
public sealed class DRSevenDays : GameDataRowBase
{
    public int Group { get; init; }
    public int NextGroup { get; init; }
    public int TaskType { get; init; }
    public int Days { get; init; }

    [Ref<DRTask>]
    public List<int> TaskList { get; init; } = [];

    public int LastDays { get; init; }
}
