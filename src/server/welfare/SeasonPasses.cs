using proto.activity;

namespace Lanternmarch.Server;

internal static class SeasonPasses
{
    [Handles(CallIds.rpc_season_pass)]
    private static RspSeasonPass Act(Player player, ReqSeasonPass request)
    {
        // TODO: claiming rewards and buying experience.
        Refuse.Unless(request.Action == ActivityAction.Get, err.NotOpen);
        return new RspSeasonPass { List = player.State<SeasonPassList>() };
    }
}
