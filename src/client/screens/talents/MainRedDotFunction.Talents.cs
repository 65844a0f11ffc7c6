/*
 * Works out which talent and which key effect come next, and whether the player can unlock them.
 * Both tracks read EvolveData: Commons and Special hold the last id unlocked, with 0 for none.
 * UnloclAnyOne asks about either track, CanUnlockTalent about one given talent.
 */
namespace RedDot;

public sealed partial class MainRedDotFunction
{
    private const int NoTalent = -1;

    /// <summary>What a talent, or its key effect, costs after the player's privileges.</summary>
    public static int TalentCost(int listed, bool special) =>
        special
            ? (int)(listed - Global.GetPrivilegeTotalValue(PrivilegeType.HighTalentConsumeReduce))
            : (int)((1 - Global.GetPrivilegeTotalValue(PrivilegeType.NormalTalentConsumeReduce)) * listed);

    public int GetCommonFirst() => Rows<DRTalent>() is [var first, ..] ? first.Id : 0;

    public int GetSpeicalFirst() => First(Rows<DRTalent>(), 0, static (row, _) => row.KeyUnlock.Count > 0)?.Id ?? 0;

    /// <summary>
    /// Ordinary talents go up by one id at a time: after 7 comes 8, if its level is reached. The
    /// first talent is returned without a level check.
    /// </summary>
    public int GetNextCommons() =>
        Global.EvolveData?.Commons switch
        {
            null => NoTalent,
            0 => GetCommonFirst(),
            { } last => Row<DRTalent>(last + 1) is { } next && IsReached(next) ? next.Id : NoTalent,
        };

    public int GetNextSpeical()
    {
        if (Global.EvolveData is not { Special: var last })
            return NoTalent;
        if (last == 0)
            return GetSpeicalFirst();

        // The next key among the talents reached, in the table's order.
        var key = Row<DRTalent>(last)?.KeyId ?? last;
        var rows = Rows<DRTalent>();
        // Stops at the first row above the player's level, so rows must be ordered by level.
        for (var index = 0; index < rows.Count && IsReached(rows[index]); index++)
        {
            if (rows[index].KeyId == key + 1)
                return rows[index].Id;
        }
        return NoTalent;
    }

    public bool UnloclAnyOne() =>
        Row<DRTalent>(GetNextCommons()) is { } common && CanPayAny(common.UnlockCost, special: false)
        || Row<DRTalent>(GetNextSpeical()) is { } special && CanPayAny(special.KeyUnlock, special: true);

    private static bool CanPayAny(Dictionary<int, int> costs, bool special)
    {
        foreach (var cost in costs)
        {
            if (CanPay(cost, special))
                return true;
        }
        return false;
    }

    /// <summary>
    /// IsReached is tested here too, because the first talent of a track comes back unchecked.
    /// </summary>
    public bool CanUnlockTalent(int talentId, bool special) =>
        Row<DRTalent>(talentId) is { } talent
        && IsReached(talent)
        && talentId == (special ? GetNextSpeical() : GetNextCommons())
        && (special ? talent.KeyUnlock : talent.UnlockCost).Take(1).Any(cost => CanPay(cost, special));

    private static bool IsReached(DRTalent talent) => talent.Level <= Global._Wallet.Level;

    /// <summary>
    /// Key effects get a flat cut, others a share: 10 less 0.25 is 7.5, cut to 7.
    /// </summary>
    private static bool CanPay(KeyValuePair<int, int> cost, bool special) =>
        Holds(cost.Key, TalentCost(cost.Value, special));
}
