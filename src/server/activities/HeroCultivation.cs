/*
 * Pays rewards for the star levels of the heroes listed in an activity's DRRoleCultivate group.
 * Both handlers go through Progress, which copies the current stars of owned heroes into the
 * player's stored record before anything is read from it. A claim then compares those stars with
 * the table's rows and notes the paid row ids in the same record, so a row pays once.
 */
using proto.activity;

namespace Lanternmarch.Server;

/// <summary>The featured hero's rewards: one for each star level that the player's copy of the hero reaches.</summary>
internal static class HeroCultivation
{
    private const int CultivationPage = 8;
    private const int Claimed = 1;

    [Handles(CallIds.rpc_activity_role_cultivate_info)]
    private static ActivityRoleCultivateDatas Info(Player player)
    {
        var datas = player.State<ActivityRoleCultivateDatas>();
        foreach (var activity in player.Tables.All<DRActivityList>().Where(row => row.Type == CultivationPage))
            Progress(player, datas, activity);
        return datas;
    }

    /// <summary>Claims every reward that the hero's stars have reached, in one reward notice.</summary>
    [Handles(CallIds.rpc_activity_role_cultivate_reward)]
    private static ActivityRoleCultivateRes Claim(Player player, ActivityRoleCultivateReq request)
    {
        var activity = player.Tables.Find<DRActivityList>(request.ActId).OrRefuse(err.BadInput);
        Refuse.Unless(activity.Type == CultivationPage, err.BadInput);
        ActivityCalendar.RequireOpen(player, activity);
        var data = Progress(player, player.State<ActivityRoleCultivateDatas>(), activity);
        // With rows at stars 3, 4 and 5 and a hero at 4, the first claim takes 3 and 4 together,
        // and 5 stays for later. A hero with no recorded star counts as 0.
        var due = player
            .Tables.All<DRRoleCultivate>()
            .Where(row => row.Group == activity.RelatId && !data.Reward.ContainsKey(row.Id))
            .Where(row => data.RoleStar.GetValueOrDefault(row.Roleid) >= row.RoleStar)
            .ToList();
        Refuse.If(due.Count == 0, err.NoRewardFind);
        var rewards = new Bundle();
        foreach (var row in due)
        {
            rewards.Add(row.Reward);
            data.Reward[row.Id] = Claimed;
        }
        player.Grant(rewards);
        return new ActivityRoleCultivateRes { ActId = activity.Id, Data = data };
    }

    /// <summary>
    /// Creates the activity's record on first use, so callers always get one that is already stored
    /// in the player's state.
    /// </summary>
    private static ActivityRoleCultivateData Progress(
        Player player,
        ActivityRoleCultivateDatas datas,
        DRActivityList activity
    )
    {
        if (!datas.Data.TryGetValue(activity.Id, out var data))
            datas.Data[activity.Id] = data = new ActivityRoleCultivateData();
        foreach (
            var hero in player
                .Tables.All<DRRoleCultivate>()
                .Where(row => row.Group == activity.RelatId)
                .Select(row => row.Roleid)
                .Distinct()
        )
        {
            // A hero the player does not own leaves its entry as it was.
            if (player.Heroes().FirstOrDefault(owned => owned.RoleId == hero) is { } owned)
                data.RoleStar[hero] = owned.Star;
        }
        return data;
    }
}
