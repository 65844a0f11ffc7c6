/*
 * Decides from the stored advert history whether the player may watch another advert, and keeps
 * the offerwall's marks. WatchADComplete, called directly or through AddViewADCount, adds a
 * timestamp to the history. CanWatchAD checks those stamps against one of two burst limits, chosen
 * by the flag that CheckADUserValue sets. An offerwall exchange raises tapjoyEvent, which is
 * lowered again on failure, on a reward or after a short delay.
 */
namespace ClientFramework;

// Whether the player may watch another advert now, and the offerwall's marks.
public partial class GlobalComponent
{
    /// <summary>
    /// HighValueBurst looks back exactly this many stamps. If the history held fewer than a burst's
    /// adverts, that burst's limit could never apply.
    /// </summary>
    private const int AdvertsRemembered = 10;
    private const float HighValueRevenue = 0.001f;
    private const float HighValueCountryRevenue = 0.01f;
    private const float OfferwallSettleTime = 0.5f;

    /// <summary>
    /// Five adverts within 300 seconds call for a rest until the last is 90 seconds old.
    /// </summary>
    private static readonly AdvertBurst UsualBurst = new(Adverts: 5, Within: 300, Rest: 90);
    private static readonly AdvertBurst HighValueBurst = new(AdvertsRemembered, Within: 600, Rest: 60);

    /// <summary>An exchange with the offerwall is under way.</summary>
    public bool tapjoyEvent { get; private set; }

    /// <summary>The first advertising id that the account was seen with.</summary>
    public string Gaid => storageData.gaid ?? "";

    public bool VPNUser => storageData.vpnUser;

    public void CheckADUserValue()
    {
        StandaloneGame.highValueADUser = false;
        // The count is cut to a whole number, and a zero stops here, before the division; the
        // player then stays an ordinary one.
        var adverts = (int)MaiDianStorageData.AccAD;
        if (MaiDianStorageData.AccAdRevenue == 0 || adverts == 0)
            return;

        // Revenue of 0.02 from 10 adverts averages 0.002, which passes the usual mark of 0.001 but
        // not the 0.01 of a high-value country.
        var average = MaiDianStorageData.AccAdRevenue / adverts;
        StandaloneGame.highValueADUser =
            average >= (StandaloneGame.highValueCountry ? HighValueCountryRevenue : HighValueRevenue);
        Utils.Debugger.LogFormat("price : {0}, highValueADUser: {1}", average, StandaloneGame.highValueADUser);
    }

    /// <summary>False while the player has to rest after a burst of adverts.</summary>
    public bool CanWatchAD()
    {
        var watched = storageData.WatchADTimestampList ??= [];
        var burst = StandaloneGame.highValueADUser ? HighValueBurst : UsualBurst;
        // Any one of these is enough. In the usual burst, a fifth-last advert 200 seconds ago and
        // a last one 30 seconds ago block the player; once the last is 90 seconds old, the third
        // test lets them through.
        return watched.Count < burst.Adverts
            || !IsRecent(watched[^burst.Adverts], burst.Within)
            || !IsRecent(watched[^1], burst.Rest);

        // A stamp later than the current time has a negative age and does not count as recent, so
        // a clock that was set back cannot block the player.
        static bool IsRecent(long stamp, int seconds) =>
            stamp >= 1 && Utils.TimeHelp.CurTime - stamp is >= 1 and var age && age < seconds;
    }

    public void AddViewADCount()
    {
        // This total lives in saveData, the day's count and the stamps in storageData, so each
        // store is saved by its own call.
        saveData.AdCount++;
        WatchADComplete();
        AFMD_NewUserAdCount();
        Save();
    }

    public void WatchADComplete()
    {
        storageData.TodayADCount++;
        var watched = storageData.WatchADTimestampList ??= [];
        // Dropping the oldest stamp first keeps the list at ten or fewer, oldest to newest, and
        // CanWatchAD relies on that order when it counts from the end.
        if (watched.Count >= AdvertsRemembered)
            watched.RemoveAt(0);
        watched.Add(Utils.TimeHelp.CurTime);
        SaveServerSotrageData();
    }

    public void AddTurnTableADCount()
    {
        storageData.turntableADCount++;
        storageData.turnTableAccAdCount++;
        SaveServerSotrageData();
    }

    public void AddLevelDiamondBoxCount() { }

    public void AddLevelBoxTripleCount() { }

    public bool IsFirstWatchAds(Action? callbackCancel) => false;

    /// <summary>Stores the device's advertising id and the VPN mark. Each is written once, and stays.</summary>
    public void StorageIntegralWall()
    {
        // An id is taken only while none is stored and the SDK has one to give, so a later id does
        // not replace the first.
        var newId = string.IsNullOrEmpty(storageData.gaid) && SDKConst.gaid.Length > 0;
        if (newId)
            storageData.gaid = SDKConst.gaid;
        if (storageData.vpnUser)
            return;

        storageData.vpnUser = SDKConst.vpnState;
        if (newId || storageData.vpnUser)
            SaveServerSotrageData();
    }

    public async Task RpcTapJoyChange()
    {
        ReceiveInfo.Immediately = true;
        tapjoyEvent = true;
        // After a success the flag stays up for another half second; after a failure it drops at
        // once.
        if (await Request(C_SMsg.RpcTapJoyChange, ""))
            ClientEntry.Scheduler.SchedulerTrigger(OfferwallSettleTime, this, _ => ClearTapjoyEvent());
        else
            ClearTapjoyEvent();
    }

    public void TapJoyReward(int reward) => ClearTapjoyEvent();

    public void ClearTapjoyEvent() => tapjoyEvent = false;

    /// <summary>So many adverts within so many seconds earn so many seconds of rest.</summary>
    private sealed record AdvertBurst(int Adverts, int Within, int Rest);
}
