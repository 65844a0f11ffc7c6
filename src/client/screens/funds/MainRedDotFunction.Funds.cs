/*
 * Works out whether the funds have a reward waiting, for the red dots of the screen and its tabs.
 * FundRedDot takes one kind, or tries the listed kinds in turn when given zero or less. The check
 * itself is in IsFundRedDot, which walks the kind's table rows against the player's fund records,
 * with IsOpen screening rows by their condition.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    private const int FundBought = 1;
    private const int BothTracksClaimed = 2;
    private const int ByPlayerLevel = 1;

    private static readonly Function[] FundFunctions =
    [
        Function.Fund_Grow,
        Function.Fund_Chapter,
        Function.Fund_Recruit,
        Function.Fund_Box,
    ];

    public bool FundRedDot(int type)
    {
        if (type > 0)
            return IsFundRedDot(type, 0, 0);
        for (var each = 1; each <= FundFunctions.Length; each++)
        {
            if (FundRedDot(each))
                return true;
        }
        return false;
    }

    /// <summary>Whether a reward is left among the fund's rows that are open, up to the first that is not unlocked.</summary>
    public bool IsFundRedDot(int type, int group, int days)
    {
        // A type outside 1 to 4 has no entry in FundFunctions and is gated by GachaActivity
        // instead.
        if (!Unlocked(type >= 1 && type <= FundFunctions.Length ? FundFunctions[type - 1] : Function.GachaActivity))
            return false;
        foreach (var row in fundTable[type])
        {
            if ((group >= 1 && row.Group != group) || (row.UnlockCondition.Count > 0 && !IsOpen(row)))
                continue;
            if (!Global.IsUnlockFund(row, days))
                return false;
            // No entry for the row means nothing is taken yet. With an entry of 1, a reward is
            // left only if the paid track is bought.
            if (
                Global.FundDatas.Datas.GetValueOrDefault(row.Group) is { } fund
                && (
                    !fund.Rewards.TryGetValue(row.Id, out var claimed)
                    || fund.Status == FundBought && claimed < BothTracksClaimed
                )
            )
                return true;
        }
        return false;
    }

    /// <summary>By its first condition only.</summary>
    public bool IsOpen(DRFund table)
    {
        // Returns on the first pass. An empty condition gives false, so the caller tests the count
        // first.
        foreach (var (kind, value) in table.UnlockCondition)
            return kind == ByPlayerLevel ? Global._Wallet.Level >= value : IsPointOpen(value);
        return false;
    }
}
