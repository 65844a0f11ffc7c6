using proto.user;

namespace Lanternmarch.Server;

public static class Patrols
{
    /// <summary>The income that goes with the main team's total level.</summary>
    public static DRPatrol PatrolBand(this Player player)
    {
        var total = player.Team().Sum(hero => hero.Level);
        return player.Tables.All<DRPatrol>().Last(row => row.CurrentLevel[0] <= total);
    }

    [Handles(CallIds.RpcPatrolInfo)]
    private static PatrolData Info(Player player) => player.State<PatrolData>();
}
