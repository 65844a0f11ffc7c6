/*
 * Loads the player's state once a connection is made, then enters the game. LoadData resets the
 * component and starts InitUser, which awaits the server calls and marks its Loading as ended on
 * every way out. UpdateWaitRequestData, polled each frame, watches that object and either abandons
 * the login or enters the game; requestInitData makes it do so once per loading. Steps that need
 * the complete state belong there, not in InitUser.
 */
using proto.user;

namespace ClientFramework;

// From a fresh connection to the first scene: the game is entered only with all of the player's state at hand.
public sealed partial class GlobalComponent
{
    /// <summary>Seconds for which the store's pending price query may hold up the login.</summary>
    private const float StoreQueryPatience = 5f;

    private const string LoadingFailedTip = "Tips_LoginFailed";

    /// <summary>
    /// Starts as an empty object so that it is never null; InitGameData replaces it for each login.
    /// </summary>
    private Loading _loading = new();

    /// <summary>True from the start of the loading until the game is entered or the loading has failed.</summary>
    public bool requestInitData { get; private set; }

    public bool IsInitGame { get; private set; }

    /// <summary>
    /// The connection must already have its Account. It is stored first because InitUser, started
    /// by the last step, reads it.
    /// </summary>
    public void LoadData(GameConnection connection)
    {
        _connection = connection;
        ResetData();
        GetSaveData();
        ChannelLogic.SetUserProperties(EMUserProperties.block_state, "正常", ShuShuSetType.user_set);
        InitGameData();
    }

    /// <summary>Sets the server clock. A failure is shown only when <paramref name="init"/> is set.</summary>
    public async Task<bool> RpcServerInfo(bool init)
    {
        var store = StandaloneGame.Instance.platfrom == StandaloneGame.PlatformType.IOS ? "apple" : "google";
        Utils.TimeHelp.GetWebTiming = false;
        try
        {
            // A missing reply becomes an exception, so it ends like a refused call or an
            // unreadable payload: logged, with false returned.
            var reply =
                await RpcServerAsync(C_SMsg.rpc_server_info, store, wait: false)
                ?? throw new ServiceException(MissingReply);
            var time = ServerInfo.Parser.ParseJson(reply.Payload).ServerTime;
            Utils.TimeHelp.GetServerTime(time);
            if (init)
                Utils.Debugger.LogFormat("服务器时间: {0}", time);
            return true;
        }
        catch (Exception error)
        {
            if (init)
                ProcessServerException(C_SMsg.rpc_server_info, store, error);
            Utils.Debugger.Log(error.Message);
            return false;
        }
    }

    private void InitGameData()
    {
        // Standalone play makes no login calls, so there is no loading for UpdateWaitRequestData
        // to wait on.
        if (StandaloneGame.Instance.Standalone)
            return;

        // Each login gets its own object, so an earlier InitUser that is still running can only
        // mark its own as ended. It must be in place before InitUser is started with it.
        _loading = new Loading();
        requestInitData = true;
        ShowServerErrors();
        ChannelLogic.QueryGoogleProduct();
        InitUser(_loading).Forget();
    }

    private async Task InitUser(Loading loading)
    {
        try
        {
            var user = User = _connection.Account!.User;
            ChannelLogic.SetUserProperties(EMUserProperties.nick_name, user.Username, ShuShuSetType.user_set);
            // With init set, RpcServerInfo has already passed its failure on, so there is nothing
            // left to throw here.
            if (!await RpcServerInfo(init: true))
                return;

            ChannelLogic.SetUserid(user.Id);
            InitHeadIconData();
            // Functions rather than tasks, so that each call starts only when the one before it
            // has ended. Failed is checked after each, since a call can set it without throwing.
            Func<Task>[] inTurn =
            [
                () => RpcItemsInfo(),
                () => RpcEquipInfo(),
                GetAllData,
                () => RpcAdventureLevelInfo(),
            ];
            foreach (var call in inTurn)
            {
                await call();
                if (loading.Failed)
                    return;
            }

            // These calls are under way before the first reply is awaited. WhenAll waits for every
            // one even when some fail, so Ended is not set while one is still outstanding.
            var calls = StartLoginCalls();
            RegisterGameNotice();
            await Task.WhenAll(calls);
        }
        catch (Exception error)
        {
            // What a parser says about a stored record means nothing to a player.
            if (error is not ServiceException)
                loading.Tip ??= LoadingFailedTip;
            ProcessServerException(nameof(InitUser), "", error);
        }
        finally
        {
            loading.Ended = true;
        }
    }

    /// <summary>
    /// Building the array is what starts the calls, from top to bottom without waiting for replies,
    /// so none may rely on the reply to another in the list.
    /// </summary>
    private Task[] StartLoginCalls() =>
        [
            RpcGetEmailInfo(StandaloneGame.Instance.clientVersion),
            RpcHeroInfo(),
            RpcGachaInfo(),
            RpcTavernInfo(),
            RpcShopInfo(),
            RpcTalentInfo(),
            RpcGiftBagInfo(),
            RpcFundInfo(),
            RpcTotalRechargeInfo(),
            RpcSignInInfo(),
            RpcSignInInfo_Old(),
            RpcMonthCardInfo(),
            RpcLimitGiftsInfo(),
            RpcSeasonInfo(),
            RpcAdvertisementTotal(),
            RpcVipInfo(),
            ReqOnlineTimeRewardInfo(),
            RpcPatrolInfo(),
            RpcGetTaskInfo(),
            RpcHandBookInfo(),
            RpcGetFunctionList(),
            RpcPrivilegesInfo(),
            RpcBountyInfo(),
            RpcAllWorldPoint(),
            RpcFunctionRewardInfo(),
            RpcRoleStatistics(),
            RpcContinueRechargeInfo(),
            RpcHeroRecardInfo(),
            JoinChatChannel(ChatType.World),
            ReqActivityInfoList(),
            ReqUILeadInfo(),
            RpcCollectionDatas(),
            RpcArtifactInfo(),
            ReqRoleCultivateInfo(),
            ReqActivityPrivilegeInfo(),
            RpcStaminaInfo(),
            RpcLevelInfo(),
            RpcRechargeInfo(),
            RpcWorldMapInfo(),
        ];

    private void UpdateWaitRequestData()
    {
        if (!requestInitData || !_loading.Ended)
            return;
        // Looked at only after Ended, so a failed login is not handed back to the player while its
        // calls are still running.
        if (_loading.Failed)
        {
            AbandonLoading();
            return;
        }

        // Zero means there is no query to wait for. With a query time of 100 the game is held
        // through 105 and entered after that, even if the value is still not zero.
        var queryTime = ChannelLogic.QueryGoogleProductTime;
        if (queryTime != 0 && Time.Now <= queryTime + StoreQueryPatience)
            return;

        // First, so that a fault in the steps below is not repeated every frame.
        requestInitData = false;
        InitFunction();
        // Reads LastLoginTime and IsFirstLogin, so it has to come before SetLastLoginTime and
        // MarkFirstLoginDone.
        ReportLogin();
        SetLastLoginTime();
        RedDotManage.Instance.InitRedDotDict();
        gameData.LastPlayerLevel = _Wallet.Level;
        IsInitGame = true;
        EnterGame();
        MarkFirstLoginDone();
        // Started only after the game is entered, and not awaited, so entering does not depend on
        // the outcome.
        Unprompted(() => ReportCutShortGuildBossFight()).Forget();
        Unprompted(() => ReportCutShortFight()).Forget();
        TellOfCutShortChest();
    }

    /// <summary>Leaves the player on the login screen, free to try again.</summary>
    private void AbandonLoading()
    {
        // Cleared so that the failure is handled once, not again on the next poll.
        requestInitData = false;
        RaiseTip(_loading.Tip ?? LoadingFailedTip);
        StandaloneGame.Instance.UnLock();
    }

    private void EnterGame()
    {
        GM_God = false;
        StandaloneGame.Instance.isLoadData = true;
        storageData.beginPlot = true;
        SaveServerSotrageData();
        if (beginPlot)
            Utils.Game.ChangeSceneMap(FirstArtScene());
        StandaloneGame.Instance.UnLock();
    }

    private string FirstArtScene()
    {
        // Without a stored map (LastMapID below 1) enterCity decides: false gives NoviceBattle,
        // true gives SceneMain. A stored map whose table row is missing or names no scene also
        // leads to SceneMain.
        if (storageData.LastMapID < 1)
            return storageData.enterCity ? "SceneMain" : "NoviceBattle";
        return Utils.Table.Load<DRWorld>(storageData.LastMapID)?.Scene ?? "SceneMain";
    }

    private static void MarkFirstLoginDone()
    {
        var root = StandaloneGame.Instance;
        root.IsFirstLogin = true;
        // A tag that is already set skips the preference write, so later logins do not store it
        // again.
        if (root.LocalLoginTag != 0)
            return;
        root.LocalLoginTag = 1;
        Preferences.SetInt(GameConstants.LocalLoginTag, 1);
    }

    private sealed class Loading
    {
        /// <summary>No login call is outstanding, and none will follow.</summary>
        public bool Ended { get; set; }

        /// <summary>
        /// Cuts short the calls made in turn, and makes UpdateWaitRequestData abandon the login
        /// instead of entering the game.
        /// </summary>
        public bool Failed { get; set; }

        /// <summary>The text key of the first failure that has one.</summary>
        public string? Tip { get; set; }
    }
}
