using proto.user;

namespace Lanternmarch.Server;

internal static class Talents
{
    [Handles(CallIds.rpc_get_evolve)]
    private static EvolveData Unlocked(Player player) => player.State<EvolveData>();

    [Listens]
    private static void Strengthen(Player player, AccountBonuses bonuses)
    {
        var last = Unlocked(player).Commons;
        var factor = 1 + player.PrivilegeTotal(PrivilegeKind.TalentBaseAdd);
        foreach (var talent in player.Tables.All<DRTalent>().Where(row => row.Id <= last))
            bonuses.Everyone.Add(talent.Attr, factor);
    }
}
