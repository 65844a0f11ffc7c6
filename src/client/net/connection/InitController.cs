using System.Security.Cryptography;
using System.Text;
using proto.errors;

namespace ClientFramework;

/// <summary>The kind of the last login on this device.</summary>
public enum LoginType
{
    None,
    Visitor,
    Google,
    IOS,
    Email,

    /// <summary>Logged out: the login screen offers the choice.</summary>
    Select,
}

/// <summary>Turns the account chosen on the login screen into a live connection, and keeps it alive.</summary>
public sealed partial class InitController : IGameFrameworkComponent
{
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);
    private static readonly RetryPolicy RequestRetries = new(TimeSpan.FromMilliseconds(1), MaxRetries: 5);

    private readonly GameConnection _connection = new();

    /// <summary>The login's refusal by a disk that can save nothing, which the player has been told of.</summary>
    private ServiceException? _storageRefusal;

    /// <summary>The account to log in with.</summary>
    public static AccountInfo? curAccount { get; set; }

    /// <summary>The last Game Center login, kept for the automatic login.</summary>
    public static AccountInfo? curIOSAccount { get; set; }

    /// <summary>Links the channel's identity to the account at the next login.</summary>
    [Setting]
    public bool WillbindGoogle { get; set; }

    private static AccountInfo Account => curAccount ?? throw new InvalidOperationException("No account was chosen.");

    public static string GetDeviceId()
    {
        if (StandaloneGame.Instance.TestDevicesID is { Length: > 0 } testId)
            return testId;
        var stored = SecretPreferences.Get(GameConstants.DeviceIdKey);
        return string.IsNullOrWhiteSpace(stored) ? Application.DeviceId : stored;
    }

    public static LoginType GetLoginType() => (LoginType)Preferences.GetInt(GameConstants.LastLoginAccount);

    public static void SetLoginType(LoginType kind) => Preferences.SetInt(GameConstants.LastLoginAccount, (int)kind);

    public static string MD5Encrypt(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Fails with the error of the step that failed, which has been shown to the player by then.</summary>
    public async Task<GameConnection> Login(bool reconnecting)
    {
        TokenExpired = false;
        _endedElsewhere = false;
        var account = Account;
        Utils.Debugger.LogFormat("Login {0} {1}", account.loginType, account.id);
        if (
            account is { loginType: AccountType.Visitor, deviceID.Length: > 0 }
            && string.IsNullOrEmpty(StandaloneGame.Instance.TestDevicesID)
        )
            SecretPreferences.Set(GameConstants.DeviceIdKey, account.deviceID);

        await InitializeGame(reconnecting);
        return _connection;
    }

    public void LoginOut(bool restart) =>
        ChannelLogic.SignOut(() =>
        {
            SetLoginType(LoginType.Select);
            if (restart)
                Utils.Game.RestartGame();
            else
                SessionLogout();
            curAccount = null;
        });

    public void SessionLogout() => LogoutSession().Forget();

    /// <summary>
    /// The server ends the session's tokens and closes its sockets; this side closes its own first, so that the closing
    /// is not taken for a lost connection and answered by logging in again.
    /// </summary>
    public async Task LogoutSession()
    {
        var session = _connection.Session;
        if (session is not null)
            _connection.Socket?.CloseAsync().Forget();
        try
        {
            if (session is not null && _connection.Client is { } client)
                await client.LogoutAsync(session);
        }
        catch (ServiceException)
        {
            // The player is logged out here whether or not the server heard of it.
        }

        // A new login may have finished meanwhile.
        if (_connection.Session == session)
            _connection.Session = null;
    }

    private async Task InitializeGame(bool reconnecting)
    {
        ChannelLogic.SendEvent(EMEvent.Socket_Start);
        Utils.Debugger.LogFormat("Host:{0} , Port:{1}", GameConstants.ServerHost, GameConstants.ServerPort);
        var client = new ServiceClient(
            GameConstants.ServerScheme,
            GameConstants.ServerHost,
            GameConstants.ServerPort,
            GameConstants.ServerKey
        )
        {
            Timeout = RequestTimeout,
        };
        var socket = new ServiceSocket(client);
        _storageRefusal = null;
        var session = await GetSession(client, reconnecting);

        // The server could not keep the login. The player knows why, and the account is not worth asking for.
        if (session is null && _storageRefusal is { } refusal)
        {
            Utils.Debugger.LogWarning("The login was not saved: " + refusal.Message);
            throw refusal;
        }

        socket.Closed += () => Connect(socket, session).Forget();
        socket.Connected += Connected;

        // Without a session there is nothing to reconnect: the login fails below and the player can try again.
        if (session is not null)
            await Connect(socket, session);

        client.Retry = RequestRetries;
        var account = await ReadAccount(client, socket, session);

        // Left open, the previous login's socket would deliver every notice a second time.
        _connection.Socket?.CloseAsync().Forget();
        _connection.Init(client, socket, account, session);
    }

    private async Task<AccountRecord> ReadAccount(ServiceClient client, ServiceSocket socket, Session? session)
    {
        try
        {
            var account = await client.GetAccountAsync(session);
            curConnnetCount = 0;
            BindGoogle(client, session).Forget();
            Utils.Debugger.Log("Account googleID: " + account.User.GoogleId + " , userId " + account.User.Id);
            Utils.Debugger.LogFormat("User id '{0}' username '{1}'", account.User.Id, account.User.Username);
            Utils.Debugger.LogFormat("User wallet: '{0}'", account.Wallet);
            return account;
        }
        catch (ServiceException error)
        {
            socket.CloseAsync().Forget();
            ReportLoginError(error);
            Utils.Debugger.LogError("Error getting user account: " + error.Message);
            Utils.UI.OpenUITips("Tips_NetFail", true);
            StandaloneGame.Instance.UnLock();
            throw;
        }
    }

    private async Task BindGoogle(ServiceClient client, Session? session)
    {
        if (!WillbindGoogle)
            return;

        WillbindGoogle = false;
        ReportBindingTime();
        var credentials = Account switch
        {
            { loginType: AccountType.Google, token: { Length: > 0 } token } => new Credentials { GoogleToken = token },
            { loginType: AccountType.IOS, gameCenterAccount: { } record } => GameCenterCredentials(record),
            _ => null,
        };
        try
        {
            if (credentials is not null)
                await client.LinkAsync(session, credentials);
        }
        catch (ServiceException error)
        {
            ProcessNetError(error);
        }
    }

    private void ProcessNetError(Exception error)
    {
        ReportLoginError(error);
        if (error.InnerException?.Message == ServiceException.HostUnknown)
            Utils.UI.OpenUITips("Tips_NetFail", true);
        else if (error.Message.Contains(ServiceProtocol.AccountBanned))
            ShowBan();
        else if (error.Message.Contains(ServiceProtocol.GoogleRejected))
            HandleGoogleRejection(error);
        else if (error.Message.Contains(ServiceProtocol.GameCenterRejected))
            Utils.UI.OpenUITips(Utils.StringKey.ErrorLogin);
        else if (error.Message.Contains(ServiceProtocol.GameCenterUnavailable))
            Utils.UI.OpenUITips("Menu_GameCenterUnavailable");
        else if (error.Message.Contains(ServiceException.HostUnreachable))
            Utils.UI.OpenUITips(ServiceException.HostUnreachable);
        else if (EmailTip(error.Message) is { } emailTip)
            Utils.UI.OpenUITips(emailTip);
        else if (ServiceProtocol.LoginWaitOf(error.Message) is { } seconds)
            Utils.UI.OpenUITips(Utils.Text.GetLanguageText("Tips_LoginWait", seconds), language: false);
        else if (StorageTip(error) is { } tip)
        {
            _storageRefusal = (ServiceException)error;
            Utils.UI.OpenUITips(tip, true);
        }

        Utils.Debugger.LogWarning(error.ToString());
        StandaloneGame.Instance.UnLock();
    }

    /// <summary>The tip for an e-mail login that the server turned away for its address or its password.</summary>
    private static string? EmailTip(string message) =>
        message.Contains(ServiceProtocol.WrongPassword) ? "Tips_WrongPassword"
        : message.Contains(ServiceProtocol.EmailAddressInvalid) ? "Tips_EmailInvalid"
        : message.Contains(ServiceProtocol.PasswordLengthInvalid) ? "Tips_PasswordLength"
        : null;

    /// <summary>The tip for a server that refused because its disk is full or its folder cannot be written.</summary>
    public static string? StorageTip(Exception error) =>
        (error as ServiceException)?.Code switch
        {
            (int)err.DiskFull => "Tips_DiskFull",
            (int)err.DataFolderUnwritable => "Tips_DataFolderUnwritable",
            _ => null,
        };

    private void ShowBan()
    {
        ChannelLogic.SetUserProperties(EMUserProperties.block_state, "封禁", ShuShuSetType.user_set);
        NetState = DisconnectState.Disconnect;
        Utils.UI.OpenMsgBox1("", "Notification_Baned_Content", Utils.Game.RestartGame, true, null);
    }

    private void HandleGoogleRejection(Exception error)
    {
        Utils.UI.OpenUITips(ServiceProtocol.GoogleRejected);
        LoginOut(false);
        if (NetState != DisconnectState.Reconnect)
            return;

        TokenExpired = true;
        ClientEntry.Scheduler.SchedulerTrigger(1f, this, _ => RefreshGoogleToken(), 1, false, false);
    }

    private static void ReportLoginError(Exception error) =>
        ChannelLogic.SendEvent(
            EMEvent.login_error,
            "first_login",
            StandaloneGame.Instance.LocalLoginTag.ToString(),
            "login_type",
            StandaloneGame.Instance.LoginType,
            "error_type",
            error.Message
        );

    public static void ReportBindingTime() =>
        ChannelLogic.SetUserProperties(
            EMUserProperties.login_binding_time,
            Utils.TimeHelp.TimeToUTCFullString(0),
            ShuShuSetType.user_setOnce
        );
}
