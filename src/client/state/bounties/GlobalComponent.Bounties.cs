using proto.user;

namespace ClientFramework;

// The bounty board. Calls name a mission by its position in the server's list.
public partial class GlobalComponent
{
    public BountyData BountyData { get; private set; } = new();

    public Task RpcBountyInfo() => BountyCall(C_SMsg.RpcBountyInfo, "", null);

    public Task RpcBountyDispatch(int index, IEnumerable<string> roleIds, Action? callback = null) =>
        BountyCall(C_SMsg.RpcBountyDispatch, new BountyDispatchReq { Index = index, RoleIds = { roleIds } }, callback);

    public Task RpcBountyFinish(List<int> idxs, Action? callback = null) =>
        BountyCall(C_SMsg.RpcBountyFinish, PlainJson.Write(idxs), callback);

    public Task RpcBountyQuickFinish(int idx, Action? callback = null) =>
        BountyCall(C_SMsg.RpcBountyQuickFinish, idx, callback);

    /// <param name="state">1 for on, 0 for off.</param>
    public Task RpcSetAutoDispatch(int state, Action? callback = null) =>
        BountyCall(C_SMsg.RpcSetAutoDispatch, state, callback);

    public Task RpcBountyRefresh(Action? callback = null) => BountyCall(C_SMsg.RpcBountyRefresh, "", callback);

    /// <summary>Finished missions, the newest batch (running before free), the other free ones, the other running ones.</summary>
    /// <remarks>
    /// A batch is the missions made at one time that are running, or free; batches of one kind keep the order of their
    /// first mission. Written as loops over a board of a few missions: the queries over tuple keys that it replaces
    /// were compiled while the board's first opening waited.
    /// </remarks>
    public List<BountyTask> SortBounty()
    {
        var now = Utils.TimeHelp.CurTime;
        var tasks = BountyData.Tasks;
        var sorted = new List<BountyTask>(tasks.Count);
        long? newest = null;
        for (var index = 0; index < tasks.Count; index++)
        {
            if (IsFinished(tasks[index], now))
                sorted.Add(tasks[index]);
            else if (newest is null || tasks[index].CreateTime > newest)
                newest = tasks[index].CreateTime;
        }
        for (var kind = 0; kind < BountyKinds; kind++)
        {
            for (var first = 0; first < tasks.Count; first++)
            {
                if (!IsOfKind(tasks[first], kind, now, newest) || IsInEarlierBatch(tasks, first, kind, now, newest))
                    continue;
                for (var other = first; other < tasks.Count; other++)
                {
                    if (IsOfKind(tasks[other], kind, now, newest) && tasks[other].CreateTime == tasks[first].CreateTime)
                        sorted.Add(tasks[other]);
                }
            }
        }
        return sorted;
    }

    /// <summary>The newest batch running, the newest free, the other free, the other running.</summary>
    private const int BountyKinds = 4;

    private static bool IsFinished(BountyTask task, long now) => task.EndTime >= 1 && task.EndTime <= now;

    private static bool IsOfKind(BountyTask task, int kind, long now, long? newest)
    {
        if (IsFinished(task, now))
            return false;
        var isNewest = task.CreateTime == newest;
        return (isNewest ? 0 : 2) + (isNewest != task.RoleIds.Count > 0 ? 1 : 0) == kind;
    }

    private static bool IsInEarlierBatch(
        Google.Protobuf.Collections.RepeatedField<BountyTask> tasks,
        int index,
        int kind,
        long now,
        long? newest
    )
    {
        for (var earlier = 0; earlier < index; earlier++)
        {
            if (IsOfKind(tasks[earlier], kind, now, newest) && tasks[earlier].CreateTime == tasks[index].CreateTime)
                return true;
        }
        return false;
    }

    /// <summary>Heroes come back only when the reward is collected.</summary>
    public bool IsBountying(string heroId) => BountyData.Tasks.Any(task => task.RoleIds.Contains(heroId));

    /// <summary>The free heroes who meet a camp or the star condition.</summary>
    public List<HeroCardModel> GetAutoBountysCards(List<int> camps, int star) =>
        _heroCardList.FindAll(card =>
            camps.Count > 0
            && (camps.Contains(card.roleTable.Camp) || card.StarLevel >= star)
            && !IsBountying(card.serID)
        );

    /// <summary>Whether a free hero has the stars and every camp has a free hero. A camp listed twice is never met.</summary>
    public bool CanditionDispatch(int tableId)
    {
        if (Utils.Table.Load<DRBountyMission>(tableId) is not { } mission)
            return false;

        var free = GetAutoBountysCards(mission.CampCondition, mission.StarCondition);
        return free.Exists(card => card.StarLevel >= mission.StarCondition)
            && mission.CampCondition.Intersect(free.Select(card => card.roleTable.Camp)).Count()
                == mission.CampCondition.Count;
    }

    private Task BountyCall(string id, object request, Action? callback) =>
        Fetch(id, request, BountyData.Parser, reply => BountyData = reply, callback);
}
