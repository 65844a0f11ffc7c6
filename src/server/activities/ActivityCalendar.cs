using proto.activity;

namespace Lanternmarch.Server;

internal static class ActivityCalendar
{
    [Handles(CallIds.rpc_activity_info)]
    private static ActivityInfoList Running(Player player) => player.State<ActivityInfoList>();
}
