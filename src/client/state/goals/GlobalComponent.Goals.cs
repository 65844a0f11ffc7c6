using proto.activity;
using proto.user;

namespace ClientFramework;

// The adventure rank, the seven-day challenge and the objective tasks.
public partial class GlobalComponent
{
    public AdventureLevelData? AdventureLevelData { get; private set; }

    /// <summary>The seven days' and the trials' records and when they end, which the members below forward to.</summary>
    public GoalRecords GoalRecords { get; } = new();

    public SevenDayData? SevenDayData
    {
        get => GoalRecords.SevenDays;
        private set => GoalRecords.SevenDays = value;
    }

    public ObjectiveTaskDatas? ObjectiveTaskDatas
    {
        get => GoalRecords.Trials;
        private set => GoalRecords.Trials = value;
    }

    /// <summary>How an older server refuses the seven days once they are over, instead of telling their end.</summary>
    public const string SevenDaysEndedError = "GetSevenDaysInfo error:SevenDays end";
    private const string SevenDaysEndedTip = "SevenDays_Over";

    public Task RpcAdventureLevelInfo(Action<AdventureLevelData>? _callback = null) =>
        Fetch(
            "rpc_adventure_level_info",
            "",
            AdventureLevelData.Parser,
            reply => StoreAdventureLevel(reply, _callback)
        );

    public Task RpcAdventureLevelDailyReward(Action<AdventureLevelData>? _callback = null) =>
        Claim(
            "rpc_adventure_level_daily_reward",
            "",
            AdventureLevelData.Parser,
            reply => AdventureLevelData = reply,
            () => _callback?.Invoke(AdventureLevelData!)
        );

    public Task RpcAdventureLevelUpgrade(Action<AdventureLevelData>? _callback = null) =>
        Fetch(
            "rpc_adventure_level_upgrade",
            "",
            AdventureLevelData.Parser,
            reply => StoreAdventureLevel(reply, _callback),
            () => RpcGetTaskInfo().Forget()
        );

    public Task RpcSevenDaysInfo(Action? callback = null) =>
        Fetch("rpc_get_seven_day_info", "", SevenDayData.Parser, reply => SevenDayData = reply, callback);

    public Task RpcObjectiveTaskInfo(Action? callback = null) =>
        Fetch("rpc_objective_task_info", "", ObjectiveTaskDatas.Parser, reply => ObjectiveTaskDatas = reply, callback);

    public Task RpcObjectiveTaskDailyReward(int tableId) =>
        Fetch(
            "rpc_objective_task_daily_reward",
            tableId,
            ObjectiveTaskDatas.Parser,
            reply => ReportChange(ObjectiveTaskDatas = reply)
        );

    /// <summary>
    /// A new day opens the next of the seven days or ends them, fills the trials' daily chest, and may begin an
    /// activity's next run: once all are known again, the buttons that lead to them are told.
    /// </summary>
    public void FetchGoalsOfNewDay() => FetchGoalsAndRuns().Forget();

    private async Task FetchGoalsAndRuns()
    {
        if (SevenDayData is not null)
            await RpcSevenDaysInfo();
        // The trials' daily chest is full again.
        if (ObjectiveTaskDatas is not null)
            await RpcObjectiveTaskInfo(() => ReportChange(ObjectiveTaskDatas));
        await ReqActivityInfoList();
        // A run that begins today starts the festival's privilege track and the event's pass afresh.
        await ReqActivityPrivilegeInfo();
        await RpcFundInfo();
        OnFuncUnLockEvent?.Invoke();
    }

    private void StoreAdventureLevel(AdventureLevelData record, Action<AdventureLevelData>? callback)
    {
        AdventureLevelData = record;
        ChannelLogic.SetUserProperties(EMUserProperties.tmp_AdventureLevel, $"{record.Level}", ShuShuSetType.user_set);
        callback?.Invoke(record);
    }
}
