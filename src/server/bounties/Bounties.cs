/*
 * Keeps a board of missions that heroes are sent on and that pay out after a time. A task's
 * EndTime is its state: 0 while it waits, otherwise the moment it is done, and the task leaves the
 * board only when Reward pays it. Deal fills the gaps, and Send starts a task for both the manual
 * and the automatic dispatch. Removing a task also frees its heroes, since IsAway looks for them
 * in the tasks on the board.
 */
using proto.role;
using proto.user;

namespace Lanternmarch.Server;

/// <summary>The bounty board. Calls name a mission by its position, so a new day only ever appends to it.</summary>
internal static class Bounties
{
    private const int LargestParty = 4;
    private const int EpicGrade = 3;

    [Handles(CallIds.RpcBountyInfo)]
    private static BountyData Info(Player player) => player.State<BountyData>();

    [Handles(CallIds.RpcBountyDispatch)]
    private static BountyData Dispatch(Player player, BountyDispatchReq request)
    {
        var board = OpenBoard(player);
        var task = TaskAt(board, request.Index);
        var mission = MissionOf(player, task);
        Refuse.If(task.EndTime > 0, err.NotAllowed);
        Refuse.If(request.RoleIds.Count > LargestParty, err.BadInput);
        // A repeated hero would otherwise count as several members of the party.
        Refuse.If(request.RoleIds.Distinct().Count() < request.RoleIds.Count, err.BadInput);

        var party = request.RoleIds.Select(player.Hero).ToList();
        Refuse.If(party.Exists(hero => IsAway(board, hero)), err.NotAllowed);
        // Used only as a test: null means these heroes cannot meet the mission, and otherwise the
        // player's own party is sent.
        Refuse.If(Choose(player, mission, party) is null, err.NotAllowed);
        Send(player, task, party);
        return board;
    }

    [Handles(CallIds.RpcBountyFinish)]
    private static BountyData Finish(Player player, List<int> positions)
    {
        var board = OpenBoard(player);
        Refuse.If(positions.Count == 0, err.BadInput);
        // Works from the highest position down, because each removal shifts the tasks after it: of
        // 1 and 3, taking 1 first would move 3 to 2. Distinct keeps a repeated position from
        // paying out twice.
        foreach (var position in positions.Distinct().OrderDescending())
        {
            var endTime = TaskAt(board, position).EndTime;
            Refuse.If(endTime == 0 || endTime > player.Now, err.UnableReceiveReward);
            Reward(player, board, position);
        }
        return board;
    }

    [Handles(CallIds.RpcBountyQuickFinish)]
    private static BountyData FinishAtOnce(Player player, int position)
    {
        var board = OpenBoard(player);
        var task = TaskAt(board, position);
        Refuse.If(task.EndTime == 0, err.NotAllowed);
        // A task already done is paid out without the cost.
        if (task.EndTime > player.Now)
            player.Spend(MissionOf(player, task).CompleteConsume);
        Reward(player, board, position);
        return board;
    }

    [Handles(CallIds.RpcBountyRefresh)]
    private static BountyData Refresh(Player player)
    {
        var board = OpenBoard(player);
        Refuse.If(board.RefreshTimes >= player.Const(consts.BountyRefreshDailyMaxTimes), err.TimesMaxLimit);
        // Includes tasks that are done but not yet claimed, so a refresh cannot lose their
        // rewards. ToList is needed because the query would otherwise run after Clear and find
        // nothing.
        var running = board.Tasks.Where(task => task.EndTime > 0).ToList();
        Refuse.If(running.Count >= BountyBoard.Size, err.NotAllowed);
        // Compares the count from before this refresh: with 2 free, those at 0 and 1 cost nothing
        // and the third, at 2, is paid for.
        if (board.RefreshTimes++ >= player.Const(consts.BountyRefreshFreeTimes))
            PayForRefresh(player);

        board.Tasks.Clear();
        board.Tasks.Add(running);
        Deal(player, board);
        DispatchAutomatically(player, board);
        return board;
    }

    [Handles(CallIds.RpcSetAutoDispatch)]
    private static BountyData SetAutomatic(Player player, int state)
    {
        var board = OpenBoard(player);
        Refuse.Unless(state is 0 or 1, err.BadInput);
        // Only switching on needs the privilege; switching off is open to all.
        Refuse.If(state == 1 && !player.HasPrivilege(PrivilegeType.AutoBountyPurpleTask), err.Unpurchase);
        board.AutoDispatch = state == 1;
        DispatchAutomatically(player, board);
        return board;
    }

    [Listens]
    private static void BeginDay(Player player, DayChanged _)
    {
        var board = Info(player);
        board.RefreshTimes = 0;
        board.ResetTime = Calendar.NextDay(player.Now);
        // Fills gaps only, so waiting and running tasks keep their positions.
        Deal(player, board);
    }

    private static BountyData OpenBoard(Player player)
    {
        player.RequireOpen(Function.OfferAward);
        return Info(player);
    }

    /// <summary>
    /// A position outside the board, negative ones included, is refused.
    /// </summary>
    private static BountyTask TaskAt(BountyData board, int position) =>
        board.Tasks.ElementAtOrDefault(position).OrRefuse();

    private static DRBountyMission MissionOf(Player player, BountyTask task) =>
        player.Tables.Get<DRBountyMission>(task.Id);

    /// <summary>
    /// Heroes of a task that is done but unclaimed still count as away.
    /// </summary>
    private static bool IsAway(BountyData board, RoleData hero) =>
        board.Tasks.Any(task => task.RoleIds.Contains(hero.Id));

    private static List<RoleData>? Choose(Player player, DRBountyMission mission, List<RoleData> heroes) =>
        BountyParty.Choose(mission, heroes, hero => player.Tables.Get<DRRole>(hero.RoleId).Camp, hero => hero.Star);

    /// <summary>
    /// Tickets go first; diamonds are taken only when the player has no ticket.
    /// </summary>
    private static void PayForRefresh(Player player)
    {
        var ticket = player.Const(consts.BountyRefreshCostItemId);
        if (player.CountOf(ticket) > 0)
            player.Spend(ticket, player.Const(consts.BountyRefreshCostItemNum));
        else
            player.Spend(ItemIds.Diamond, player.Const(consts.BountyRefreshCostDiamondNum));
    }

    private static void Deal(Player player, BountyData board)
    {
        var lowestGrade = player.HasPrivilege(PrivilegeType.RefreshBountyTask) ? EpicGrade : 1;
        // The step resets the grade after the first draw, so the privilege lifts one task per
        // deal: with three gaps, the first is grade 3 or higher and the other two are drawn from
        // grade 1 up.
        for (; board.Tasks.Count < BountyBoard.Size; lowestGrade = 1)
            board.Tasks.Add(new BountyTask { Id = Draw(player, lowestGrade).Id, CreateTime = player.Now });
    }

    private static DRBountyMission Draw(Player player, int lowestGrade)
    {
        var missions = player.Tables.All<DRBountyMission>().Where(row => row.Lv >= lowestGrade).ToList();
        var lot = player.Random.Next(missions.Sum(row => row.weight));
        // Takes weights off the lot until it falls below 0. With weights 5, 3 and 2 the lot is 0
        // to 9; a lot of 6 becomes 1, then -2, and picks the second row. A row of weight 0 is
        // never picked.
        return missions.First(row => (lot -= row.weight) < 0);
    }

    private static void DispatchAutomatically(Player player, BountyData board)
    {
        // The privilege is asked for again because the stored switch does not show whether the
        // player still has it.
        if (!board.AutoDispatch || !player.HasPrivilege(PrivilegeType.AutoBountyPurpleTask))
            return;

        foreach (var task in board.Tasks.Where(task => task.EndTime == 0))
        {
            var mission = MissionOf(player, task);
            // Costs are checked anew for each task, as the ones sent before it have already spent
            // from the same bag.
            if (mission.Lv < EpicGrade || mission.Consume.Any(cost => player.CountOf(cost.Key) < cost.Value))
                continue;

            // The free heroes are also listed anew each time, which leaves out those just sent.
            if (Choose(player, mission, [.. player.Heroes().Where(hero => !IsAway(board, hero))]) is { } party)
                Send(player, task, party);
        }
    }

    private static void Send(Player player, BountyTask task, List<RoleData> party)
    {
        var mission = MissionOf(player, task);
        player.Spend(mission.Consume);
        task.RoleIds.Add(party.Select(hero => hero.Id));
        // Mission times are in minutes and the clock is in seconds: 90 becomes 5400.
        task.EndTime = player.Now + mission.Time * TimeSpan.SecondsPerMinute;
        player.Did(TaskCondition.BountyDispatched);
    }

    /// <summary>
    /// Callers check that the task may be claimed. The grant comes first because it reads the task
    /// at this position, which the removal gives to the next one.
    /// </summary>
    private static void Reward(Player player, BountyData board, int position)
    {
        player.Grant(MissionOf(player, board.Tasks[position]).Reward);
        board.Tasks.RemoveAt(position);
        player.Did(TaskCondition.BountyFinished);
    }
}
