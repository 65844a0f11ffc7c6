using proto.activity;
using proto.user;

namespace Lanternmarch.Server;

/// <summary>The seven-day challenge and the objective tasks, which the client asks for once they are open.</summary>
internal static class Goals
{
    [Handles(CallIds.rpc_get_seven_day_info)]
    private static SevenDayData SevenDays(Player player) => player.State<SevenDayData>();

    [Handles(CallIds.RpcObjectiveTaskInfo)]
    private static ObjectiveTaskDatas Objectives(Player player) => player.State<ObjectiveTaskDatas>();
}
