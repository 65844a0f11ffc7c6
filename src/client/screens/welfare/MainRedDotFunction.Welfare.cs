/*
 * Decides whether the advert track or the season pass has something to collect, by checking table
 * rows against the player's stored states and stopping at the first hit.
 */
namespace RedDot;

public sealed partial class MainRedDotFunction
{
    public bool AdvertRewardDue()
    {
        // Both maps are kept by the rows' ids, so each row is looked up rather than the maps walked.
        var adverts = Global.AdTotalInfo;
        var rows = Rows<DRAdCumulative>();
        for (var index = 0; index < rows.Count; index++)
        {
            var id = rows[index].Id;
            // The third test catches a node reached by count, say 5 of 5, that neither map marks
            // Claimable.
            if (
                adverts.Reward.GetValueOrDefault(id) == Claimable
                || adverts.Privilege.GetValueOrDefault(id) == Claimable
                || adverts.Times >= rows[index].AdNumber && adverts.Reward.GetValueOrDefault(id) != Claimed
            )
                return true;
        }
        return false;
    }

    public bool SeasonRewardDue()
    {
        if (Global.SeasonPassList is not { List: { } pass, Level: var level })
            return false;

        var rows = Rows<DRSeasonReward>();
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            if (!pass.State.TryGetValue(row.Id, out var tiers))
                continue;
            // The loop row settles the answer alone. With Id 50, level 52 and CycTimes 2 one
            // repeat is due, as 2 >= 2.
            if (row.Loop)
                return level - row.Id >= pass.CycTimes && pass.CycTimes < row.Times;
            if (tiers.List.GetValueOrDefault(0) == Claimable || tiers.List.GetValueOrDefault(1) == Claimable)
                return true;
        }
        return false;
    }
}
