using proto.activity;
using proto.user;

namespace Lanternmarch.Server;

/// <summary>The objective tasks, which the client asks for once they are open.</summary>
internal static class Goals
{
    [Handles(CallIds.RpcObjectiveTaskInfo)]
    private static ObjectiveTaskDatas Objectives(Player player) => player.State<ObjectiveTaskDatas>();
}
