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

    /// <inheritdoc cref="BountyOrder.Sort"/>
    public List<BountyTask> SortBounty() => BountyOrder.Sort(BountyData.Tasks, Utils.TimeHelp.CurTime);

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
