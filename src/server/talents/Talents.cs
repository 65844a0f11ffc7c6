/*
 * Talents are unlocked in table order along two tracks, common and special, and for each track
 * EvolveData holds just the id of the last one unlocked. Unlock takes the next talent's cost and
 * moves that id on; a special talent grants a privilege, while common ones give attributes, which
 * Strengthen works out anew from the stored id.
 */
using proto.user;

namespace Lanternmarch.Server;

internal static class Talents
{
    [Handles(CallIds.rpc_get_evolve)]
    private static EvolveData Unlocked(Player player) => player.State<EvolveData>();

    [Handles(CallIds.rpc_up_evolve)]
    private static EvolveData Unlock(Player player, EvolveActiveReq request)
    {
        player.RequireOpen(Function.City_Build1);
        var unlocked = Unlocked(player);
        var last = request.IsSpecial ? unlocked.Special : unlocked.Commons;
        var talent = player.Tables.Find<DRTalent>(request.Id).OrRefuse(err.BadInput);
        // The special track skips rows without a KeyEft: after 10, if 11 has none and 12 has one,
        // 12 is next.
        var next = player
            .Tables.All<DRTalent>()
            .FirstOrDefault(row => row.Id > last && (!request.IsSpecial || row.KeyEft > 0));
        Refuse.If(talent.Id <= last, err.AlreadyBought);
        Refuse.Unless(talent == next, err.PreNotFinish);
        Refuse.If(player.Level() < talent.Level, err.LevelNotEnough);

        foreach (var (item, listed) in request.IsSpecial ? talent.KeyUnlock : talent.UnlockCost)
            player.Spend(item, Math.Max(0, Discounted(player, listed, request.IsSpecial)));
        if (request.IsSpecial)
        {
            unlocked.Special = talent.Id;
            player.GrantPrivilege(talent.KeyEft);
        }
        else
        {
            unlocked.Commons = talent.Id;
            // Commons must be set before this, since Strengthen reads it to decide which talents
            // count.
            player.AllHeroesChanged();
        }
        player.Did(TaskCondition.TalentUnlocked);
        return unlocked;
    }

    /// <summary>
    /// The special reduction is an amount taken off, the common one a share: 50 listed at 0.25
    /// gives 37.5, cut to 37. An amount above the listed cost goes negative, which the caller
    /// raises to 0.
    /// </summary>
    private static int Discounted(Player player, int listed, bool special) =>
        special
            ? (int)(listed - player.PrivilegeTotal(PrivilegeType.HighTalentConsumeReduce))
            : (int)((1 - player.PrivilegeTotal(PrivilegeType.NormalTalentConsumeReduce)) * listed);

    [Listens]
    private static void Strengthen(Player player, AccountBonuses bonuses)
    {
        var last = Unlocked(player).Commons;
        var factor = 1 + player.PrivilegeTotal(PrivilegeType.TalentBaseAdd);
        foreach (var talent in player.Tables.All<DRTalent>().Where(row => row.Id <= last))
            bonuses.Everyone.Add(talent.Attr, factor);
    }
}
