namespace Lanternmarch.Client;

/// <summary>The application root: the build's switches, the one-second tick, the back key, fonts and the wait lock.</summary>
public sealed partial class StandaloneGame : ISingletonMono<StandaloneGame>
{
    private const int ChannelId = 3900;
    private const float intervalTime = 1;
    private const float GetMemoryInterval = 300;
    private const int PackageEnded = 2;

    /// <summary>The gateway's reply names the server.</summary>
    public bool JsonHost = true;
    public bool DisableWebRequest;
    public Server server;
    public RegionServer serverRegion;
    public PlatformType platfrom;
    public int _clientVersion;

    /// <summary>The lowest client version that the server accepts.</summary>
    public int serverVersion = int.MaxValue;

    /// <summary>Off, every text shows its key.</summary>
    public bool _languageReplace = true;
    public bool MaiDianLog;
    public bool DebugLog;

    /// <summary>Opens the developer panel.</summary>
    public bool GM;

    /// <summary>Set by the entry point before the launch, for a developer's run: it turns <see cref="GM"/> on.</summary>
    public static bool DeveloperRun { get; set; }

    /// <summary>Whether development aids may answer keys, which in play steer the team: only in developer mode.</summary>
    public static bool DeveloperKeys => Instance is { GM: true };

    /// <summary>Plays the opening story again.</summary>
    public bool Plot;

    /// <summary>With <see cref="GM"/>, every feature counts as unlocked.</summary>
    public bool OpenSys;

    /// <summary>The player's data is not asked for after login.</summary>
    public bool Standalone;
    public bool DisableEnemyBatch;
    public bool SkipGuide;
    public string TestCountryCode = "";
    public string TestDevicesID = "";
    public GameWaitLock waitLock = null!;

    private float curTime;
    private float GetMemoryTime;

    public enum PlatformType
    {
        Editor,
        IOS,
        Google,
    }

    /// <summary>Test, internal, review and live.</summary>
    public enum Server
    {
        测试服,
        内部服,
        审核服,
        正式服,
    }

    public enum RegionServer
    {
        Asia,
        NorthAmerica,
    }

    public static bool EditMode => false;

    public static string AppVersion => typeof(StandaloneGame).Assembly.GetName().Version?.ToString(3) ?? "";

    /// <summary>The version that players are shown, everywhere it is shown: the application's, then this build's.</summary>
    public static string ShownVersion => $"{AppVersion}.{Instance.clientVersion}";

    /// <summary>True until the main world screen is first shown.</summary>
    public static bool FirstEnter { get; set; } = true;

    public static bool InGame { get; set; }

    public static string countryCode { get; set; } = "";

    /// <summary>The device's time, in milliseconds, at the start.</summary>
    public static long LoginTimeMask { get; private set; }

    public static bool highValueADUser { get; set; }

    public static bool highValueCountry { get; set; }

    public bool isLoadData { get; set; }

    /// <summary>The loading screen is up.</summary>
    public bool isLoading { get; set; }

    public bool userPrivacy { get; set; }

    public string LoginType { get; set; } = "";

    /// <summary>1 once a player has logged in on this device.</summary>
    public int LocalLoginTag { get; set; }

    public int clientVersion => _clientVersion;

    public bool Debug => DebugLog || (ClientEntry.Global != null && ClientEntry.Global.TestLog);

    public bool GlobalVervion => platfrom == PlatformType.Google;

    /// <summary>True until the new player has been reported. Setting it true records the report.</summary>
    public bool IsFirstLogin
    {
        get => !ClientEntry.Global.MaiDianStorageData.sendNewUser;
        set => PassMilestone(value, ref ClientEntry.Global.MaiDianStorageData.sendNewUser);
    }

    /// <summary>True until the first payment has been reported. Setting it true records the report.</summary>
    public bool FirstRecharge
    {
        get => !ClientEntry.Global.MaiDianStorageData.hasPay;
        set => PassMilestone(value, ref ClientEntry.Global.MaiDianStorageData.hasPay);
    }

    public void Init()
    {
        userPrivacy = false;
        GameConstants.InitServerInfo(platfrom, server, serverRegion, true);
        ChannelLogic.InitAndroid(ChannelId);
    }

    /// <inheritdoc cref="GameWaitLock.Lock"/>
    public void Lock(float _fade = 0.35f, bool _maskCtrl = true) => waitLock.Lock(_fade, _maskCtrl);

    public void UnLock() => waitLock.UnLock();

    public void GetWebTime(Action<bool>? callback) => StartRoutine(Utils.TimeHelp.GetWebTime(callback));

    public void SetContinentRegion(RegionServer _region)
    {
        serverRegion = _region;
        Log.Info($"所在大区 {_region}");
        GameConstants.InitServerInfo(platfrom, server, serverRegion, false);
    }

    protected override void Awake()
    {
        base.Awake();
        GM |= DeveloperRun;
    }

    protected override void Start()
    {
        LocalLoginTag = Preferences.GetInt(GameConstants.LocalLoginTag);
        LoginTimeMask = CommonLib.Time.GetLocalTimeStampMillisecond();
    }

    protected override void Update()
    {
        // One tick a frame at most: after a stall the clock catches up over the next frames.
        curTime += Time.UnscaledDeltaTime;
        if (curTime >= intervalTime)
        {
            curTime -= intervalTime;
            CountDownLimitedPackage();
            Utils.TimeHelp.Tick();
        }

        if (platfrom != PlatformType.IOS && Input.GetKeyDown(Key.Escape))
            OnBackKey();
        WithdrawQuitTip();

        if (!JsonHost && (GetMemoryTime += Time.DeltaTime) > GetMemoryInterval)
        {
            GetMemoryTime = 0;
            ChannelLogic.GetMemory();
        }
    }

    private static void CountDownLimitedPackage()
    {
        if (
            ClientEntry.Global != null
            && ClientEntry.Global.ManyDaysLimitsPackge is { Enable: not PackageEnded } package
        )
            package.RestTime--;
    }

    private static void PassMilestone(bool passed, ref bool milestone)
    {
        if (!passed || milestone)
            return;

        milestone = true;
        ClientEntry.Global.SaveMaidian();
    }
}
