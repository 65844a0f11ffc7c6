/*
 * Sign moves the player one day on, at most once per calendar day, and grants that day's gift. It
 * also raises CountDay, the running total from which OpenReachedBoxes works out the boxes due,
 * with AwardDay marking the last one opened.
 */
using proto.user;

namespace Lanternmarch.Server;

/// <summary>A gift for each day of a seven-day cycle, and boxes for the days signed in all. A missed day loses nothing.</summary>
internal static class DailySignIn
{
    private const int SevenDayRows = 1;
    private const int DaysInCycle = 7;

    [Handles(CallIds.RpcSignInInfo_Old)]
    private static SignInInfo Info(Player player)
    {
        var record = player.State<SignInAward>();
        return new SignInInfo { Info = record, Signed = record.SignTime >= Calendar.StartOfDay(player.Now) };
    }

    [Handles(CallIds.RpcSignInSeven_Old)]
    private static SignInAward Sign(Player player)
    {
        player.RequireOpen(Function.Task_DailySign);
        Refuse.If(Info(player).Signed, err.AlreadySign);
        var record = player.State<SignInAward>();
        // Days run from 1 to 7: a new record's 0 becomes 1, 6 becomes 7, and 7 wraps to 1.
        record.SevenDay = record.SevenDay % DaysInCycle + 1;
        record.CountDay++;
        record.SignTime = player.Now;
        var day = player.Tables.Find<DRSignIn>(row => row.Type == SevenDayRows && row.Days == record.SevenDay);
        player.Grant(day.OrRefuse(err.ConfigError).Reward);
        player.Did(TaskCondition.SignedIn);
        return record;
    }

    [Handles(CallIds.RpcSignInAward_Old)]
    private static SignInAward OpenReachedBoxes(Player player)
    {
        var record = player.State<SignInAward>();
        var before = record.AwardDay;
        for (var day = before + 1; day <= record.CountDay; day++)
        {
            // Day 1 and the day after a full round both map to 1, so the boxes repeat each round.
            var dayOfRound = (day - 1) % Cycles.SignInDaysInRound + 1;
            if (player.Tables.Find<DRSignInCumulative>(row => row.Require == dayOfRound) is not { } box)
                continue;

            player.Grant(box.Reward);
            // AwardDay stops at the last day that had a box; later days without one are looked at
            // again next time, which grants nothing.
            record.AwardDay = day;
        }
        Refuse.If(record.AwardDay == before, err.NoRewardFind);
        return record;
    }
}
