using Lanternmarch.Tables;
using proto.activity;

namespace Lanternmarch.Client;

/// <summary>
/// The seven days' and the trials' records as the server last sent them, and when they close their features: each
/// entry's end time, in seconds, against the clock. A record not yet sent closes nothing.
/// </summary>
public sealed class GoalRecords
{
    public SevenDayData? SevenDays { get; set; }

    public ObjectiveTaskDatas? Trials { get; set; }

    // The badges ask whether features are closed in every pass: loops, so that no closure is made.

    /// <summary>Whether one of the weeks that the rows list has ended; the weeks are kept by their rows' ids.</summary>
    public bool AnySevenDaysOver(IReadOnlyList<DRSevenDays> rows, long now)
    {
        if (SevenDays is null)
            return false;
        for (var index = 0; index < rows.Count; index++)
        {
            if (SevenDays.Datas.TryGetValue(rows[index].Id, out var days) && days.EndTime < now)
                return true;
        }
        return false;
    }

    /// <summary>Whether the trials' page of that place among the rows is over, or has no row or no record.</summary>
    public bool TrialIsOver(IReadOnlyList<DRObjectiveTask> rows, int rowIndex, long now) =>
        Trials is not null && !(rowIndex < rows.Count && rows[rowIndex] is { } row && TrialEnd(row) >= now);

    /// <summary>Whether any page of the trials that has a record is over.</summary>
    public bool AnyTrialOver(IReadOnlyList<DRObjectiveTask> rows, long now)
    {
        for (var index = 0; index < rows.Count; index++)
        {
            if (TrialEnd(rows[index]) < now)
                return true;
        }
        return false;
    }

    private long? TrialEnd(DRObjectiveTask row) => Trials?.Datas.GetValueOrDefault(row.Id)?.EndTime;
}
