using proto.activity;
using proto.shop;

namespace Lanternmarch.Server;

/// <summary>
/// The festival's privilege track: each day of a run opens a free reward and one for the holder of each of two cards.
/// A claim takes all that is open; each run starts the track again.
/// </summary>
internal static class PrivilegeRewards
{
    private const int PrivilegePage = 14;
    private const int FreeTier = 1;

    [Handles(CallIds.rpc_activity_privilege_reward_info)]
    private static ActivityPrivilegeRewardDatas Info(Player player)
    {
        foreach (var activity in Activities(player))
            Current(player, activity);
        return player.State<ActivityPrivilegeRewardDatas>();
    }

    [Handles(CallIds.rpc_activity_privilege_reward)]
    private static ActivityPrivilegeRewardRes Claim(Player player, ActivityPrivilegeRewardReq request)
    {
        var activity = player.Tables.Find<DRActivityList>(request.ActId).OrRefuse(err.BadInput);
        Refuse.Unless(activity.Type == PrivilegePage, err.BadInput);
        ActivityCalendar.RequireOpen(player, activity);
        var data = Current(player, activity);
        var day = Day(player, activity);
        var due = player
            .Tables.All<DRPrivilegeReward>()
            .Where(row => row.Group == activity.RelatId && row.UnlockDay <= day && !data.RewardIds.Contains(row.Id))
            .Where(row => row.Type == FreeTier || HoldsCard(player, row.RelatId))
            .Where(row => request.RewardId == 0 || row.Id == request.RewardId)
            .ToList();
        Refuse.If(due.Count == 0, err.NoRewardFind);
        var rewards = new Bundle();
        foreach (var row in due)
        {
            rewards.Add(row.Present);
            data.RewardIds.Add(row.Id);
        }
        player.Grant(rewards);
        return new ActivityPrivilegeRewardRes { ActId = activity.Id, Data = data };
    }

    /// <summary>1 on the day the run began.</summary>
    public static int Day(Player player, DRActivityList activity) =>
        ActivityCalendar.Window(player, activity.Id) is { } window
            ? Calendar.DayOf(player.Now) - Calendar.DayOf(window.BeginTime) + 1
            : 0;

    private static bool HoldsCard(Player player, int cardId) =>
        player.State<MonthCards>().MonthCardList.Any(card => card.CardId == cardId && card.Active);

    /// <summary>The run's record: what an earlier run claimed is forgotten when a new one begins.</summary>
    private static ActivityPrivilegeRewardData Current(Player player, DRActivityList activity)
    {
        var datas = player.State<ActivityPrivilegeRewardDatas>();
        var isNew = ActivityCalendar.IsNewRun(player, activity, player.State<Runs>().Began, activity.Id);
        if (!datas.Data.TryGetValue(activity.Id, out var data) || isNew)
            datas.Data[activity.Id] = data = new ActivityPrivilegeRewardData();
        return data;
    }

    private static IEnumerable<DRActivityList> Activities(Player player) =>
        player.Tables.All<DRActivityList>().Where(row => row.Type == PrivilegePage);

    private sealed class Runs
    {
        public Dictionary<int, long> Began { get; set; } = [];
    }
}
