using System.Reflection;
using proto.user;

namespace ClientFramework;

/// <summary>
/// The mirror of the player's state, and every remote call that changes it. Each feature adds a partial file.
/// </summary>
public sealed partial class GlobalComponent : IGameFrameworkComponent
{
    private GameConnection _connection = new();

    // The few static members are one game's state too, and a restart brings a new game into the same process: a reward
    // pop-up asked for at the end of one would open over the next.
    static GlobalComponent() =>
        GameLoop.Resetting += static () =>
        {
            ForgetRewardWishes();
            (ShowRewardNoticeUI, ShowRewardFlyAnim, ShowRewardFlyAnimTime) = (false, false, 0);
            (ShowTotalPowerChange, TalentUnlockState) = (false, false);
            AwardCloseEvent = null;
            UpdateCollectionPage = null;
            UpdateActivityGachaPage = null;
            PopPrivilegePage = null;
        };

    /// <summary>The account's user record; none before login.</summary>
    public UserRecord? User { get; private set; }

    public UserInfo UserInfo { get; private set; } = new();

    public BattleData battleData { get; private set; } = new();

    public GameData gameData { get; private set; } = new();

    public TimeData timeData { get; private set; } = new();

    public LoginCheckData LoginCheckData { get; private set; } = null!;

    public SettingData SettingData { get; private set; } = null!;

    public AccountUserData AccountUserData { get; private set; } = null!;

    public override void OnInitComponent()
    {
        var steps = GetType()
            .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(method => method.IsDefined(typeof(GlobalComponentInit)))
            .OrderBy(method => method.MetadataToken);
        foreach (var step in steps)
            step.CreateDelegate<Action>(this)();
    }

    public void ResetData()
    {
        battleData = new BattleData();
        gameData = new GameData();
        timeData = new TimeData();
    }

    protected override void Update() => DataContainerUpdateEventManager.PostAllEvent();

    protected override void LateUpdate()
    {
        UpdateWaitRequestData();
        RollingNoticeLoop();
        UpdateAwardRewardUI();
        UpdateFirstKillUI();
    }

    protected override void OnDestroy()
    {
        ErrorMessage -= ServerErrorMessage;
        if (IsInitGame)
            Save();
        base.OnDestroy();
    }

    [GlobalComponentInit]
    private void InitCommonSystem()
    {
        LoginCheckData = new LoginCheckData();
        SettingData = new SettingData();
        AccountUserData = new AccountUserData();
    }
}
