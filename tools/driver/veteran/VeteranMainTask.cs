using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>Moves the main task on to the first map point that the account has not reached.</summary>
internal sealed class VeteranMainTask : IVeteranSetup
{
    public int Order => 100;

    public void Apply(Player player)
    {
        var next = player.Tables.Find<DRTask>(row =>
            row is { Type: MainTasks.TaskType, MainType: (int)TaskCondition.PointCompleted }
            && player.Tables.Get<DRWorldPoint>(row.Target).Kind() != PointKind.Chest
            && player.Tally(TaskCondition.PointCompleted, row.Target) == 0
        );
        if (next is not null)
            player.BeginMainTask(next);
    }
}
