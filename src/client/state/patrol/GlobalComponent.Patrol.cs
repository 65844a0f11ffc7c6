/*
 * Fetches the patrol record, collects its reward and works out the hourly income. The three calls
 * pass their reply to StorePatrol, which replaces PatrolData and raises OnPatrolEvent; the two
 * that collect then refresh badges and report the change. GetPatrolBaseIncome asks no server: it
 * reads the design rows and the held privileges.
 */
using proto.user;

namespace ClientFramework;

// The patrol, whose income piles up while the player is away.
public partial class GlobalComponent
{
    private const int PatrolPeriodsPerHour = 6;
    private const int AdvertPatrol = 1;

    public event Action? OnPatrolEvent;

    /// <summary>Its reset time is a countdown in seconds, which the tick keeps running.</summary>
    public PatrolData? PatrolData { get; private set; }

    public Task RpcPatrolInfo(Action? callback = null) =>
        Fetch("rpc_patrol_info", "", PatrolData.Parser, StorePatrol, callback);

    public Task RpcPatrolReward() =>
        Fetch(
            "rpc_patrol_reward",
            "",
            PatrolData.Parser,
            reply =>
            {
                StorePatrol(reply);
                ChannelLogic.SendEvent(EMEvent.patrol, "patrolReward_get_type", "正常");
                UpdateBadges(RedDotType.PatrolReward, RedDotType.PatrolMain);
                ReportChange(reply);
            }
        );

    /// <param name="type">0 for a free or paid collection, 1 for one with an advert.</param>
    public Task RpcPatroalFastReward(int type, Action? _callBack = null) =>
        Fetch(
            "rpc_patrol_quick_reward",
            type,
            PatrolData.Parser,
            reply =>
            {
                StorePatrol(reply);
                // Runs after the new record is stored, so the caller can read it from PatrolData.
                _callBack?.Invoke();
                UpdateBadges(
                    type == AdvertPatrol ? RedDotType.PatrolAd : RedDotType.PatrolFree,
                    RedDotType.PatrolFast,
                    RedDotType.PatrolMain
                );
                ReportChange(reply);
            }
        );

    /// <summary>An hour's income of one item.</summary>
    public int GetPatrolBaseIncome(int id)
    {
        // Two shares added together: one for all items, and one from privileges whose first
        // parameter is this item.
        var bonus =
            GetPrivilegeTotalValue(PrivilegeType.PatrolBaseAwardAdd)
            + GetAppointItemAddValue(PrivilegeType.PatrolAppointItemAdd, id);
        var level = GetTeamTotalLevel();
        // Both ends of the level range count, and a row whose range is not exactly two numbers is
        // passed over.
        var row = Utils
            .Table.Rows<DRPatrol>()
            .FirstOrDefault(row => row.CurrentLevel is [var low, var high] && low <= level && level <= high);
        // Cut to a whole number before the multiplication: 15 with a bonus of 0.25 gives 18.75, so
        // 18, and 108 an hour. No matching row gives 0.
        return (int)((1f + bonus) * (row?.SingleFixedReward.GetValueOrDefault(id) ?? 0)) * PatrolPeriodsPerHour;
    }

    private void StorePatrol(PatrolData record)
    {
        // Stored before the event, so that handlers see the new record.
        PatrolData = record;
        OnPatrolEvent?.Invoke();
    }
}
