using proto.args;
using proto.map;
using static Lanternmarch.Client.Const.ServerEnum;
using static Lanternmarch.Client.Const.TableDefine;
using AccessResults = System.Collections.Generic.IList<proto.map.WorldPointAccessRes>;

namespace ClientFramework;

// The map points that the server keeps, with the day's chest and revival counters.
public partial class GlobalComponent
{
    private const int UnlockPointType = 2;
    private const int AdvertChestReward = 2;
    private const int DailyChestsConst = (int)ConstType.MapChestTimes;
    private const int ChestMonthCardId = 10103;

    public WorldPoints? worldPoints { get; private set; }
    public int mapChestTimes { get; set; }
    public int mapChestADTimes { get; set; }
    public long mapChestResetTime { get; set; }
    public int mapReviveTimes { get; set; }
    public int mapADReviveTimes { get; set; }
    public int ChestAdLevel { get; set; }
    public int ChestAdExp { get; set; }
    public int ChestTotalTimes { get; set; }
    public float LastAdReviveTime { get; set; }
    public float LastRpcWorldPointInfoTime { get; private set; }

    // First kills whose screens wait for the one on the screen.
    private readonly Queue<WorldPointAccessRes> _firstKillsDue = [];

    public bool GM_OpenAllPoint => StandaloneGame.Instance.GM && storageData.GM_OpenAllPoint;
    public int DailyMaxChest =>
        (int)GetPrivilegeTotalValue(PrivilegeType.FieldBox) + Const.GetTableConst(DailyChestsConst);

    public Task RpcAllWorldPoint()
    {
        worldPoints = null;
        return RpcWorldPointInfo(
            Utils.Table.Rows<DRWorldPoint>().Where(MapBasePoint.ServerPoint).Select(row => row.Id)
        );
    }

    public Task RpcWorldPointInfo(IEnumerable<int> _ids, Action? _callBack = null)
    {
        LastRpcWorldPointInfoTime = Time.Now;
        return Request(
            C_SMsg.rpc_world_point_info,
            SerializeRpcData(new ArgInt32List { Value = { _ids } }, json: false),
            text =>
            {
                if (DeserializeRpcData(WorldPoints.Parser, text, json: false) is not { } reply)
                    return;

                UpdateWorldPoint(reply);
                CopyCounters(reply);
                _callBack?.Invoke();
            }
        );
    }

    /// <summary>A visit whose outcome nobody needs: it calls back after a failure too.</summary>
    public async Task RpcWorldPointAccess(IEnumerable<int> _id, Action? _callBack)
    {
        var request = new WorldPointAccessReq { Type = (int)MapPointAccessType.Interactive, Id = { _id } };
        await Request(C_SMsg.rpc_world_point_access, SerializeRpcData(request, json: false));
        _callBack?.Invoke();
    }

    /// <summary>Calls back with the results, or with null when the call failed or the reply was empty.</summary>
    public async Task RpcWorldPointAccess(
        MapPointAccessType _type,
        IEnumerable<int> _id,
        Action<AccessResults?>? _callBack
    )
    {
        var request = new WorldPointAccessReq { Type = (int)_type, Id = { _id } };
        var (answered, reply) = await AccessPoints(request);
        if (reply is not null)
        {
            CheckOpenFunc(OpenFuncCondition.UnLockPoint);
            RecordDrop();
            if (_type == MapPointAccessType.Unlock)
                CheckNewFuncOpen();
        }
        _callBack?.Invoke(reply?.List);
        if (!answered)
            Utils.Debugger.LogWarning("Error rpc_world_point_access --> " + PlainJson.Write(request.Id.ToList()));
    }

    /// <param name="_id">A point's id once for each kill.</param>
    public async Task RpcWorldPointEnemyDead(
        IEnumerable<int> _id,
        IDictionary<int, int> _monsterKilled,
        IDictionary<int, int> _bossKilled,
        Action<AccessResults?>? _callBack
    )
    {
        var (answered, reply) = await AccessPoints(
            new WorldPointAccessReq
            {
                Type = (int)MapPointAccessType.Drop,
                Chapter = CurrentChapterId ?? 0,
                Id = { _id },
                MonsterKilled = { _monsterKilled },
                BossKilled = { _bossKilled },
            }
        );
        foreach (var first in reply?.List.Where(result => result.IsFirstDrop) ?? [])
            _firstKillsDue.Enqueue(first);
        UpdateFirstKillUI();
        if (reply is not null)
            RecordDrop();
        if (answered)
            _callBack?.Invoke(reply?.List);
    }

    /// <summary>
    /// Every frame: celebrates the next first kill once the new level's screen is gone, and the first kill before it.
    /// The level that a kill brings arrives before the kill's reply, so its screen is already on its way by then: the
    /// boss's fall follows it, rather than opening over it.
    /// </summary>
    public void UpdateFirstKillUI()
    {
        if (
            _firstKillsDue.Count == 0
            || Utils.UI.IsOpen(Const.Path.PrefabUI.UIPlayerLevelUp)
            || Utils.UI.IsOpen(Const.Path.PrefabUI.UIFirstKillReward)
        )
            return;
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIFirstKillReward,
            new Utils.UIParameter.UIFirstKillReward { accessRes = _firstKillsDue.Dequeue() }
        );
    }

    /// <summary>
    /// A boss's fall is to be celebrated, or is: the main screen's own pop-ups, such as the news of a feature that the
    /// kill's level opened, wait for it, rather than come as it does.
    /// </summary>
    public bool CelebratesFirstKill =>
        _firstKillsDue.Count > 0 || Utils.UI.IsOpen(Const.Path.PrefabUI.UIFirstKillReward);

    /// <param name="_rewardType">1 for a plain opening, 2 for one with an advert.</param>
    public async Task RpcWorldPointChestOpen(int _id, int _rewardType, Action<AccessResults?>? _callBack)
    {
        using var wish = WishForRewards();
        MarkChestOpening();
        var (answered, reply) = await AccessPoints(
            new WorldPointAccessReq
            {
                Type = (int)MapPointAccessType.TreasureChest,
                Id = { _id },
                ChestRewardType = _rewardType,
            }
        );
        if (!answered)
            return;

        mapChestTimes++;
        if (_rewardType == AdvertChestReward)
            mapChestADTimes++;
        ChestOpened(reply?.List.FirstOrDefault()?.Rewards);
        OpenFreeBoxWindom();
        _callBack?.Invoke(reply?.List);
    }

    public Task<bool> RpcWorldRevive(bool _ad, Action? _callBack = null) =>
        Fetch(
            "rpc_world_revive",
            RevivalKind(_ad),
            WorldReviveRes.Parser,
            reply => (mapReviveTimes, mapADReviveTimes) = (reply.ReviveTimes, reply.AdReviveTimes),
            _callBack
        );

    public Task RpcWorldReviveReset() =>
        Request("rpc_world_revive_reset", "", _ => (mapReviveTimes, mapADReviveTimes) = (0, 0));

    /// <summary>Calls back after a failure too: a fallen team needs its defeat screen either way.</summary>
    public async Task RpcWorldBattleFailed(Action? _callback = null)
    {
        await Request("rpc_world_battle_failed", "");
        _callback?.Invoke();
    }

    public void UpdateWorldPoint(WorldPoint? _newData)
    {
        if (_newData is not null)
            (worldPoints ??= new()).Data[_newData.Id] = _newData;
    }

    public void UpdateWorldPoint(WorldPoints _newData)
    {
        foreach (var (id, point) in worldPoints is null ? [] : _newData.Data)
            worldPoints!.Data[id] = point;
        worldPoints ??= _newData;
    }

    public WorldPoint? GetWorldPoint(int _id) => worldPoints?.Data.GetValueOrDefault(_id);

    public bool PointIsComplete(int _id) =>
        GM_OpenAllPoint || WorldPointIsComplete(_id) || GetWorldPoint(_id) is not null;

    /// <summary>Whether the client itself has marked the point.</summary>
    public bool WorldPointIsComplete(int _id) => storageData.WorldPoints.Contains(_id);

    public void WorldPointComplete(int id) => AddOnServer(storageData.WorldPoints, id);

    public int MaxUnLockID() =>
        worldPoints
            ?.Data.Keys.Where(id => Utils.Table.Load<DRWorldPoint>(id, errorLog: false)?.Type == UnlockPointType)
            .DefaultIfEmpty()
            .Max()
        ?? 0;

    /// <summary>After the day's last chest, offers more once the reward has been shown.</summary>
    public void OpenFreeBoxWindom()
    {
        if (mapChestTimes >= DailyMaxChest && GetMonthCardPbData(ChestMonthCardId) is not { Active: true })
            AwardCloseEvent += () => Utils.UI.OpenUI(Const.Path.PrefabUI.UIFreeBoxWindom);
    }

    private void CopyCounters(WorldPoints reply)
    {
        mapChestTimes = reply.ChestTimes;
        mapChestADTimes = reply.ChestAdTimes;
        mapChestResetTime = reply.ResetTime;
        mapReviveTimes = reply.ReviveTimes;
        mapADReviveTimes = reply.AdReviveTimes;
        ChestAdLevel = reply.ChestAdLevel;
        ChestAdExp = reply.ChestAdExp;
        ChestTotalTimes = reply.ChestTotalTimes;
        _lastChestRewards = reply.LastChestRewards;
    }

    private async Task<(bool Answered, WorldPointAccessResList? Reply)> AccessPoints(WorldPointAccessReq request)
    {
        WorldPointAccessResList? reply = null;
        var answered = await Request(
            C_SMsg.rpc_world_point_access,
            SerializeRpcData(request, json: false),
            text => reply = DeserializeRpcData(WorldPointAccessResList.Parser, text, json: false)
        );
        foreach (var result in reply?.List ?? [])
            UpdateWorldPoint(result.Point);
        UpdateChapterProficent(reply?.ChapterProficiencyAdd ?? 0);
        return (answered, reply);
    }
}
