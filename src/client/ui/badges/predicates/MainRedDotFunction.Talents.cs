/*
 * Works out which talent comes next and whether the player can pay for it, on two tracks: common
 * talents and key effects. The last unlocked ids come from Global.EvolveData, and the talent table
 * then gives the next id. Its listed cost is reduced by privileges before it is compared with the
 * items held. The badge for the whole page and the check of a single talent share the same next-id
 * methods, so they agree on which talent is next.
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

    public int GetCommonFirst() => Rows<DRTalent>().FirstOrDefault()?.Id ?? 0;

    public int GetSpeicalFirst() => Rows<DRTalent>().FirstOrDefault(row => row.KeyUnlock.Count > 0)?.Id ?? 0;

    /// <summary>
    /// The next talent is looked up as the last id plus one, so after 7 only row 8 is tried. If
    /// that row is missing or above the player's level, the answer is NoTalent.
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

        // The progress value is a row id whose KeyId counts the key effects; without such a row
        // the value itself serves as the key. From key 3 the search is for key 4, and it stops at
        // the first row above the player's level, so it relies on rows sorted by level.
        var key = Row<DRTalent>(last)?.KeyId ?? last;
        return Rows<DRTalent>().TakeWhile(IsReached).FirstOrDefault(row => row.KeyId == key + 1)?.Id ?? NoTalent;
    }

    public bool UnloclAnyOne() =>
        Row<DRTalent>(GetNextCommons())?.UnlockCost.Any(cost => CanPay(cost, special: false)) == true
        || Row<DRTalent>(GetNextSpeical())?.KeyUnlock.Any(cost => CanPay(cost, special: true)) == true;

    public bool CanUnlockTalent(int talentId, bool special) =>
        Row<DRTalent>(talentId) is { } talent
        && IsReached(talent)
        && talentId == (special ? GetNextSpeical() : GetNextCommons())
        && (special ? talent.KeyUnlock : talent.UnlockCost).Take(1).Any(cost => CanPay(cost, special));

    private static bool IsReached(DRTalent talent) => talent.Level <= Global._Wallet.Level;

    /// <summary>
    /// The key is the item and the value its listed count. For a common talent, a reduction of 0.1
    /// turns 55 into 49.5, which the cast cuts to 49.
    /// </summary>
    private static bool CanPay(KeyValuePair<int, int> cost, bool special) =>
        Holds(cost.Key, TalentCost(cost.Value, special));
}
