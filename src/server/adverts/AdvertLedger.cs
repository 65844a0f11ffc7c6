/*
 * Keeps one ledger per player and serves every advert action through a single handler. A report
 * raises the counters, the claiming actions pay from them, and each successful call ends by
 * opening the milestones reached and returning the whole ledger. Total views drive the milestones,
 * daily views only limit the reports, and a separate counter runs towards the repeating reward
 * once the milestones are passed.
 */
using proto.activity;

namespace Lanternmarch.Server;

/// <summary>
/// Counts watched adverts towards the milestones, and after the last one towards a repeating reward. Adverts count at
/// any level, as the client reports them wherever it plays one; what they earn is paid only once the advert perks open.
/// </summary>
internal static class AdvertLedger
{
    private const int Reached = (int)RewardState.Achieved;
    private const int Claimed = (int)RewardState.Received;

    [Handles(CallIds.RpcAdvertisementTotal)]
    private static RspAdvertisementTotal Act(Player player, ReqAdvertisementTotal request)
    {
        var ledger = player.State<AdvertisementTotal>();
        switch (request.Action)
        {
            case ActivityAction.Get:
                break;
            case ActivityAction.Report:
                Count(player, ledger);
                break;
            case ActivityAction.Reward:
                player.RequireOpen(Function.Welfare_AD);
                player.Grant(Claim(player, ledger, ledger.Reward, request.Extra).Reward);
                break;
            case ActivityAction.Active:
                player.RequireOpen(Function.Welfare_AD);
                var privilege = Claim(player, ledger, ledger.Privilege, request.Extra).Privilege;
                Refuse.If(privilege == 0, err.NoRewardFind);
                player.GrantPrivilege(privilege);
                break;
            case ActivityAction.Vacuity:
                player.RequireOpen(Function.Welfare_AD);
                Refuse.If(ledger.Vacuity == 0, err.NoRewardFind);
                // Pays the whole saved balance at once, then empties it.
                player.Grant(player.Const(consts.AdTimesRewardItemId), ledger.Vacuity);
                ledger.Vacuity = 0;
                break;
            default:
                throw new Refusal(err.BadInput, "Unknown action");
        }

        // Runs after the action, so a report's reply already shows a milestone it has just
        // reached. TryAdd leaves existing entries alone, which keeps a claimed reward from turning
        // claimable again.
        foreach (var row in player.Tables.All<DRAdCumulative>().Where(row => row.AdNumber <= ledger.Times))
        {
            ledger.Reward.TryAdd(row.Id, Reached);
            if (row.Privilege > 0)
                ledger.Privilege.TryAdd(row.Id, Reached);
        }
        return new RspAdvertisementTotal { Info = ledger };
    }

    /// <summary>
    /// Only the daily count restarts; the total and the progress towards the repeating reward carry
    /// over.
    /// </summary>
    [Listens]
    private static void BeginDay(Player player, DayChanged _)
    {
        var ledger = player.State<AdvertisementTotal>();
        ledger.DailyTimes = 0;
        ledger.ResetTime = player.Now;
    }

    // The client's word is all there is to go by, so the daily limit bounds what reports can earn.
    private static void Count(Player player, AdvertisementTotal ledger)
    {
        // A report over the limit is ignored rather than refused, and the client still gets the
        // ledger.
        if (ledger.DailyTimes >= player.Const(consts.AdDailyMaxTimes))
            return;

        // Read before Times rises, so the advert that reaches the last milestone does not also
        // count towards the repeating reward. With the last at 50, the 51st is the first to count.
        var pastMilestones = player.Tables.All<DRAdCumulative>().All(row => row.AdNumber <= ledger.Times);
        ledger.DailyTimes++;
        ledger.Times++;
        player.Did(TaskCondition.AdvertWatched);
        // VadTimes rises only when the first test fails, that is, past the milestones.
        if (!pastMilestones || ++ledger.VadTimes < player.Const(consts.AdTimesGetVacuityChip))
            return;

        ledger.VadTimes = 0;
        ledger.Vacuity += player.Const(consts.AdTimesRewardVacuityChipNum);
    }

    /// <summary>
    /// The caller picks the dictionary, so a milestone's reward and its privilege are claimed
    /// separately. Times is checked against the table, as the state may hold no entry yet.
    /// </summary>
    private static DRAdCumulative Claim(Player player, AdvertisementTotal ledger, IDictionary<int, int> states, int id)
    {
        var row = player.Tables.Find<DRAdCumulative>(id).OrRefuse();
        Refuse.If(ledger.Times < row.AdNumber, err.UnableReceiveReward);
        Refuse.If(states.TryGetValue(id, out var state) && state == Claimed, err.AlreadyRecieved);
        states[id] = Claimed;
        return row;
    }
}
