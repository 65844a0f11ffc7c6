/*
 * Drives the state that changes with time. RegisterUpdate checks whether the day turned while the
 * game was closed, then schedules GlobalDataUpdate every second. UpdateTimeData finds a later turn
 * by comparing timeData.NowDay with today. Both lead to BeginNewDay, which clears the daily
 * counters, saves and fetches anew. Apart from that, the stored counters' own clear time is
 * checked every 300 seconds.
 */
namespace ClientFramework;

// The once-a-second work that goes on in every scene: the turn of the day, countdowns and retries.
public partial class GlobalComponent
{
    private const float StorageUpdateTime = 300;
    private const int MaxPriceQueries = 5;
    private const float PriceQueryInterval = 3;

    private bool hasCustomUpdate;

    /// <summary>Starts nearly full, so that the first tick checks.</summary>
    private float curStorageTime = StorageUpdateTime - 1;

    public void RegisterUpdate()
    {
        // A second schedule would take the patrol's seconds off twice as fast.
        if (hasCustomUpdate)
            return;

        hasCustomUpdate = true;
        ShowServerErrors();
        // Sets NowDay before the first tick, which would otherwise take an unset day for a new
        // one.
        CheckAnotherDay(OfflineTime);
        InitLocalSettingData();
        ClientEntry.Scheduler.SchedulerEveryFrame(1, this, GlobalDataUpdate, immediately: true, _unscaleTime: true);
    }

    /// <param name="timestamp">When the game was last played; 0 on its first run.</param>
    public void CheckAnotherDay(long timestamp)
    {
        timeData.NowDay = Utils.TimeHelp.Today;
        if (timestamp != 0 && Utils.TimeHelp.AnotherDay(timestamp))
            BeginNewDay();
    }

    public void ClearAnotherDayStorageData(bool force)
    {
        if (!force && !CheckStorageDataClear())
            return;

        // This stamp makes CheckStorageDataClear false until the next day.
        storageData.LastClearTime = Utils.TimeHelp.CurTime;
        storageData.turntableADCount = 0;
        storageData.TodayADCount = 0;
        storageData.FatigueMaxTips = false;
        SaveServerSotrageData();
    }

    public bool CheckStorageDataClear() =>
        storageData.LastClearTime == 0 || Utils.TimeHelp.AnotherDay(storageData.LastClearTime);

    public void ProcessAnotherDayData()
    {
        ClearAnotherDayStorageData(force: true);
        Save();
    }

    public void ResetDayData() => ProcessAnotherDayData();

    private static void UpdateGoogleQuery()
    {
        // Nothing is retried while this is 0; after that, a retry needs a false state, fewer than
        // 5 queries and the interval to have passed.
        var last = ChannelLogic.lastQueryGoogleProductTime;
        if (
            !ChannelLogic.QueryGoogleProductState
            && ChannelLogic.QueryGoogleProductCount < MaxPriceQueries
            && last > 0
            && Time.Now >= last + PriceQueryInterval
        )
            ChannelLogic.QueryGoogleProduct();
    }

    private void GlobalDataUpdate(float elapsed) =>
        Unprompted(() =>
        {
            UpdateTimeData(elapsed);
            UpdateData1S();
            UpdateStaminaTime();
            UpdateGoogleQuery();
        });

    private void UpdateTimeData(float elapsed)
    {
        if (Utils.TimeHelp.Today != timeData.NowDay)
        {
            // Stored first, so that a failure in BeginNewDay is not repeated on every tick.
            timeData.NowDay = Utils.TimeHelp.Today;
            BeginNewDay();
        }

        curStorageTime += elapsed;
        if (curStorageTime < StorageUpdateTime)
            return;

        // Subtracting keeps the excess: 300.4 leaves 0.4 towards the next check.
        curStorageTime -= StorageUpdateTime;
        ClearAnotherDayStorageData(force: false);
    }

    private void BeginNewDay()
    {
        ProcessAnotherDayData();
        FetchTasksOfNewDay();
        FetchPacksOfNewDay();
        FetchGoalsOfNewDay();
        // The pools' daily draw limits start again.
        RpcGachaInfo().Forget();
        // The task requests have only been started by now, so listeners may still find yesterday's
        // tasks.
        ReportChange(timeData);
    }

    private void UpdateData1S()
    {
        // A shop's reset time is a moment; the patrol's is the seconds left.
        PatrolData?.ResetTime -= 1;
        UpdateOnline();
    }
}
