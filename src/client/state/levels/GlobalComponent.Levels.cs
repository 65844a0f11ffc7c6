using proto.level;
using static Lanternmarch.Client.Const.ServerEnum;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace ClientFramework;

// Progress and attempts in the challenge levels.
public partial class GlobalComponent
{
    /// <summary>Raised after a sweep or a crush.</summary>
    public static event Action? LevelInfoUpdate;

    public LevelInfo _LevelInfo { get; private set; } = new();
    public TowerDefenceData? TowerData { get; private set; }

    /// <summary>Names the last started level to the server when it is settled.</summary>
    public string CurLevelSeed { get; private set; } = "";

    /// <summary>The last started level, and the server's second at which its start was answered.</summary>
    public (int Id, long Time) CurLevelStart { get; private set; }

    public LevelTypeData? GetLevelTypeData(LevelType _type) => _LevelInfo.Info?.TypeData.GetValueOrDefault((int)_type);

    public void UpdateLevelTypeData(LevelTypeData? _newData)
    {
        if (_newData is not null)
            _LevelInfo.Info?.TypeData[_newData.Type] = _newData;
    }

    public Task RpcLevelInfo(Action? _callBack = null) =>
        Fetch("rpc_level_Info", "", LevelInfo.Parser, reply => _LevelInfo = reply, _callBack);

    public Task RpcLevelStart(int _levelID, LevelStartType _type, Action? _callBack = null)
    {
        arenaSettle = null;
        var request = new LevelStartReq { LevelId = _levelID, StartType = (int)_type };
        return Fetch("rpc_level_start", request, LevelStartRes.Parser, StoreStart, _callBack);

        // The record holds the attempts taken and the revivals left for this fight.
        void StoreStart(LevelStartRes reply)
        {
            CurLevelSeed = reply.Seed;
            CurLevelStart = (_levelID, Utils.TimeHelp.CurTime);
            UpdateLevelTypeData(reply.Info);
            MarkFightStarted(_levelID, reply.Seed);
        }
    }

    /// <summary>
    /// What the last started level's settlement would pay of <paramref name="picked"/> of an item now, by the rule that
    /// the server pays by: nothing of an item that the level does not pay, and no more than its share of the level's
    /// most.
    /// </summary>
    public int PaidPickUp(int itemId, int picked)
    {
        var (id, started) = CurLevelStart;
        if (
            Utils.Table.Load<DRLevel>(id, errorLog: false) is not { } level
            || !level.FraudPrevention.TryGetValue(itemId, out var most)
        )
            return 0;

        var waves = level
            .Waves.Select(id => Utils.Table.Load<DRWaves>(id, errorLog: false))
            .OfType<DRWaves>()
            .Sum(wave => (long)wave.Time);
        var shortest = PickUpShares.FewestSecondsFor(
            waves,
            PickUpShares.MostPerSecond(PickUpShares.PlayersFastestPace)
        );
        return PickUpShares.Paid(picked, most, Utils.TimeHelp.CurTime - started, shortest);
    }

    /// <summary>Null when the revival was refused.</summary>
    public Task<LevelTypeData?> RpcLevelRevive(bool _ad) =>
        Ask("rpc_level_revive", RevivalKind(_ad), LevelTypeData.Parser, UpdateLevelTypeData);

    public Task RpcLevelSweep(
        int _id,
        int _freeTimes,
        int _buyTimes,
        Action<IDictionary<string, int>>? _callBack = null
    ) =>
        Claim(
            "rpc_level_sweep",
            new LevelSweepReq
            {
                LevelId = _id,
                FreeTimes = _freeTimes,
                BuyTimes = _buyTimes,
            },
            LevelSettleRes.Parser,
            reply =>
            {
                var type = Utils.Table.Load<DRLevel>(_id)?.Type ?? 0;
                ChannelLogic.SendEvent(
                    EMEvent.instance_sweep,
                    "Level_id",
                    $"{_id}",
                    "LevelType",
                    $"{type}",
                    "FreeTimes",
                    $"{_freeTimes}",
                    "BuyTimes",
                    $"{_buyTimes}"
                );
                PassWithoutFight(reply, _callBack);
            }
        );

    public Task RpcLevelCrush(int _id, LevelStartType _type, Action<IDictionary<string, int>>? _callBack = null) =>
        Claim(
            "rpc_level_crush",
            new LevelStartReq { LevelId = _id, StartType = (int)_type },
            LevelSettleRes.Parser,
            reply => PassWithoutFight(reply, _callBack)
        );

    public Task RpcLevelReward(int _levelType, int _rewardType, IEnumerable<int>? _ids, Action? _callBack = null)
    {
        var request = new LevelRewardReq
        {
            LevelType = _levelType,
            RewardType = _rewardType,
            Ids = { _ids ?? [] },
        };
        return Claim("rpc_level_reward", request, LevelTypeData.Parser, UpdateLevelTypeData, _callBack);
    }

    /// <summary>Asks the server only the first time.</summary>
    public Task RpcLevelTowerInfo(Action<TowerDefenceData>? _callBack = null)
    {
        if (TowerData is null)
            return Fetch(
                "rpc_tower_defence_info",
                "",
                TowerDefenceData.Parser,
                reply => TowerData = reply,
                () => _callBack?.Invoke(TowerData!)
            );

        _callBack?.Invoke(TowerData);
        return Task.CompletedTask;
    }

    public Task RpcLevelTowerUpgrade(Action<TowerDefenceData>? _callBack = null) =>
        Fetch(
            "rpc_tower_defence_upgrade",
            "",
            TowerDefenceData.Parser,
            reply =>
            {
                TowerData = reply;
                ChannelLogic.SendEvent(EMEvent.TowerUp, "TowerLv", $"{reply.Level}");
                _callBack?.Invoke(reply);
            }
        );

    private static string RevivalKind(bool byAdvert) => byAdvert ? "1" : "2";

    private void PassWithoutFight(LevelSettleRes reply, Action<IDictionary<string, int>>? callback)
    {
        UpdateLevelTypeData(reply.Info);
        LevelInfoUpdate?.Invoke();
        callback?.Invoke(reply.Rewards);
    }
}
