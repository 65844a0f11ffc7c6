namespace ClientFramework;

public sealed partial class InitController
{
    /// <summary>Seconds between attempts.</summary>
    private const float ReconnetTime = 10f;
    private const int ReconentCount = 5;
    private const float FirstAttemptDelay = 1f;

    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(1);

    private float curconnectTime = ReconnetTime - FirstAttemptDelay;
    private int curConnnetCount;

    /// <summary>True while a Google re-login is pending; the watchdog then neither counts nor attempts.</summary>
    private bool TokenExpired;

    /// <summary>A newer login ended this one, and the player has been told.</summary>
    private bool _endedElsewhere;

    public enum DisconnectState
    {
        Normal,
        Reconnect,

        /// <summary>Given up; waiting for the player.</summary>
        Disconnect,
    }

    public DisconnectState NetState { get; private set; }

    private static bool InFight => Battle.Instance != null;

    public bool SockectIsConnect() => _connection.Socket is { IsConnected: true };

    /// <summary>The next attempt comes in a second; those already made still count.</summary>
    public void Reconnect(string reason)
    {
        NetState = DisconnectState.Reconnect;
        curconnectTime = ReconnetTime - FirstAttemptDelay;
        ChannelLogic.SendEvent(EMEvent.ServerReconnect, "reason", reason, "inFight", InFight ? "true" : "false");
    }

    /// <summary>Renews the token before a call, leaving the socket and the state alone.</summary>
    public async Task CustomSesstionRefresh()
    {
        if (_connection.Session is null)
            return;

        var session = await RenewTokens();
        TokenExpired = false;
        Utils.Debugger.LogFormat(
            "CustomSesstionRefresh ExpireTime {0} RefreshExpireTime {1}",
            session.ExpireTime,
            session.RefreshExpireTime
        );
    }

    protected override void Update()
    {
        if (NetState != DisconnectState.Reconnect)
            return;
        if (!InFight)
            StandaloneGame.Instance.Lock(0f, true);
        if (TokenExpired)
            return;

        curconnectTime += Time.UnscaledDeltaTime;
        if (curconnectTime < ReconnetTime)
            return;

        curconnectTime -= ReconnetTime;
        curConnnetCount++;
        if (curConnnetCount <= ReconentCount)
        {
            ReConect().Forget();
            return;
        }

        ChannelLogic.SendEvent(EMEvent.ServerBreak);
        GiveUp();
    }

    // Quitting and restarting both end here.
    protected override void OnDestroy()
    {
        _connection.Client?.WaitForWrites(QuitPatience);
        _connection.Socket?.CloseAsync().Wait();
        base.OnDestroy();
    }

    private async Task ReConect()
    {
        Utils.Debugger.LogFormat("重新连接 {0}", Time.UnscaledNow);
        try
        {
            await RefreshSession();
            ClientEntry.Global.CheckBattleResult();
        }
        catch (ServiceException)
        {
            // The login has shown its failure. If its socket had connected first, that stopped the watchdog too early.
            if (NetState == DisconnectState.Normal && !SockectIsConnect())
                Reconnect("Socket Close");
        }
    }

    private async Task RefreshSession()
    {
        Session session;
        try
        {
            session = await RenewTokens();
        }
        catch (ServiceException error) when (error.Message == ServiceProtocol.SessionEndedElsewhere)
        {
            EndedElsewhere();
            return;
        }
        catch (ServiceException error)
        {
            // The stored tokens are the rejected ones, however valid they look by this device's clock.
            if (error.Message == ServiceProtocol.RefreshTokenRejected)
                Preferences.DeleteKey(GameConstants.AuthTokenKey);
            ClientEntry.Global.ReConnectBind(await Login(reconnecting: true));
            Utils.Debugger.Log("重新登录重连 " + error.Message);
            return;
        }

        await Connect(_connection.Socket!, session);
        if (!SockectIsConnect())
            return;

        StandaloneGame.Instance.UnLock();
        NetState = DisconnectState.Normal;
        TokenExpired = false;
        Utils.Debugger.Log("刷新Session重连");
        ClientEntry.Global.JoinChatChannel(ChatType.World).Forget();
        ClientEntry.Global.JoinChatChannel(ChatType.Guild).Forget();
        curConnnetCount = 0;
    }

    private async Task<Session> RenewTokens()
    {
        var current = _connection.Session ?? throw new ServiceException("Session is Null");
        var session = await _connection.RequireClient().RefreshSessionAsync(current);
        // Mid-play, so the frame does not wait for the disk; a launch that finds the older token renews it again.
        SecretPreferences.Set(GameConstants.AuthTokenKey, session.AuthToken, inBackground: true);
        return session;
    }

    /// <summary>Never fails: a socket that cannot connect starts the watchdog.</summary>
    private async Task Connect(ServiceSocket socket, Session? session)
    {
        if (socket.IsConnected)
            return;
        try
        {
            await socket.ConnectAsync(session, RequestTimeout, "en");
        }
        catch (ServiceException error) when (error.Message == ServiceProtocol.SessionEndedElsewhere)
        {
            EndedElsewhere();
        }
        catch (ServiceException error)
        {
            if (NetState != DisconnectState.Disconnect)
                Reconnect("Socket Close");
            var address = $"{GameConstants.ServerHost} ({GameConstants.ServerPort})";
            ChannelLogic.SendEvent(EMEvent.Socket_Fail, "Socket_Message", error.Message, "Socket_Address", address);
            Utils.Debugger.LogWarning($"Error connecting socket: {error.Message}   ,Exception: {error.InnerException}");
        }
    }

    private void Connected()
    {
        if (NetState == DisconnectState.Reconnect)
            StandaloneGame.Instance.UnLock();
        NetState = DisconnectState.Normal;
    }

    private void RefreshGoogleToken() =>
        ChannelLogic.GoogleLogin(
            "Refresh",
            account =>
            {
                curAccount = account;
                if (account.sucess)
                    TokenExpired = false;
                else
                    GiveUp(onRetry: RefreshGoogleToken);
            }
        );

    /// <summary>
    /// A newer login of the account ended this one. Logging in again would end another in turn, so the player is told
    /// and taken back to the start screen, from which only the player logs in.
    /// </summary>
    public void EndedElsewhere()
    {
        if (_endedElsewhere)
            return;

        _endedElsewhere = true;
        NetState = DisconnectState.Disconnect;
        _connection.Socket?.CloseAsync().Forget();
        StandaloneGame.Instance.UnLock();
        Utils.UI.OpenMsgBox1("", "Tips_SignedInElsewhere", Utils.Game.RestartGame, true, Utils.Game.RestartGame);
    }

    private void GiveUp(Action? onRetry = null)
    {
        NetState = DisconnectState.Disconnect;
        StandaloneGame.Instance.UnLock();
        Utils.UI.OpenMsgBox(
            "",
            "Tips_NetFail",
            Retry,
            Utils.Game.RestartGame,
            "Tips_Reconnect",
            "Tips_Exit",
            true,
            false
        );

        void Retry()
        {
            NetState = DisconnectState.Reconnect;
            curconnectTime = ReconnetTime - FirstAttemptDelay;
            curConnnetCount = 0;
            onRetry?.Invoke();
        }
    }
}
