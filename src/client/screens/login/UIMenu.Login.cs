/*
 * Decides what a press of the start button does. OnClickEnterGame passes through the damaged save,
 * the agreement and the server's state, and then picks a login by platform and by the type used
 * last. On iOS the Game Center answer is kept in iosAccountState: CheckIosLogin can fetch it ahead
 * of the press when the gateway replies, and otherwise the press itself asks and waits. A refusal
 * there clears enterGame, so that the player can press again.
 */
namespace Lanternmarch.Client;

// The start button, and which kind of login it leads to.
public sealed partial class UIMenu
{
    private const int MinDeviceIdLength = 10;
    private const float GameCenterSpinnerDelay = 0.35f;

    private IOSAccount iosAccountState;

    public enum IOSAccount
    {
        Unkonw,
        OK,
        Error,
    }

    /// <summary>A login has been started.</summary>
    public bool enterGame { get; private set; }

    private static bool OnlyGameCenter => !ConvertHostData.IosUseGoogleLogin && !ConvertHostData.IosUseVisitorLogin;

    public void OnClickEnterGame()
    {
        // A damaged save comes before all other checks, so pressing Start only brings its choice
        // back.
        if (DamagedSave is not null)
        {
            OpenDamagedSave();
            return;
        }
        if (!AgreeUserInfo)
        {
            Utils.UI.OpenUITips("Menu_AgreeFirst");
            return;
        }
        // With JsonHost off, the server's state, version and maintenance are not checked at all.
        if (StandaloneGame.Instance.JsonHost && !ServerAdmits())
            return;

        ReportClick("成功");
        var last = InitController.GetLoginType();
        ChannelLogic.GetNotificationPermission();
        enterGame = true;
        if (ChannelLogic.IsIOS)
            StartIosLogin(last);
        else if (last is LoginType.Google or LoginType.Select)
            GoogleLogin();
        else
            VisitorLogin();
    }

    public void GoogleLogin() => Utils.Game.GoogleLogin();

    public void AppleLogin() => Utils.Game.AppleLogin(false);

    public void VisitorTestEnter() => Utils.Game.VisitorLogin();

    public void VisitorLogin()
    {
        // An empty field is allowed and leaves the device id alone. One to nine characters are
        // refused, and ten or more replace the id before the login starts.
        if (customAccount.Value.Length is > 0 and < MinDeviceIdLength)
        {
            Utils.UI.OpenUITips("Menu_AccountTooShort");
            return;
        }

        if (customAccount.Value.Length > 0)
            StandaloneGame.Instance.TestDevicesID = customAccount.Value;
        Utils.Game.VisitorLogin();
    }

    private static void ReportClick(string result) =>
        ChannelLogic.SendEvent(EMEvent.login_click_result, "result", result);

    /// <summary>When it does not, the player has been told why, or the gateway is being asked again.</summary>
    private bool ServerAdmits()
    {
        // The flag rises once the page has run for more than five seconds, so an earlier press
        // ends here.
        if (!isRequestBanArea)
        {
            ChannelLogic.SendEvent(EMEvent.area_illegal_button);
            Utils.UI.OpenUITips("netdoing_http");
            return false;
        }

        switch (curServerState)
        {
            case ServerState.Unkown or ServerState.Error:
                ReportClick(curServerState == ServerState.Unkown ? "未知" : "未请求到服务器地址");
                // Set before asking, so that OnGatewayReply can repeat this press when a good
                // reply arrives.
                _autoEnter = true;
                GetServerJson();
                return false;
            case ServerState.Maintain:
                Utils.UI.OpenUITips("Tips_SeverMantenance");
                ReportClick("维护");
                return false;
            // The server answered: what keeps the player out is the old version, and the tip says so.
            case ServerState.Normal when !CheckServerVersion:
                Utils.UI.OpenUITips("Menu_VersionTooLow");
                return false;
            default:
                return true;
        }
    }

    /// <summary>
    /// The last type counts only while its kind of login is switched on. If Google was last but is
    /// now off and visitors are allowed, none of the first three branches fits and the choice
    /// opens; with both off, Game Center is used whatever came last.
    /// </summary>
    private void StartIosLogin(LoginType last)
    {
        if (last == LoginType.Google && ConvertHostData.IosUseGoogleLogin)
        {
            Utils.Debugger.Log("Enter Google");
            GoogleLogin();
        }
        else if (last == LoginType.Visitor && ConvertHostData.IosUseVisitorLogin)
        {
            Utils.Debugger.Log("Enter Visitor");
            VisitorLogin();
        }
        else if (OnlyGameCenter || last == LoginType.IOS)
        {
            Utils.Debugger.Log("Enter IOS");
            IosEnterGame();
        }
        else
        {
            Utils.Debugger.Log("Open Select");
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIAccountLogin, new Utils.UIParameter.UIAccountLogin());
        }
    }

    private void IosEnterGame()
    {
        switch (iosAccountState)
        {
            case IOSAccount.Error:
                // Game Center has already refused, so the player goes in as a visitor instead of
                // being asked again.
                Utils.Debugger.Log("AccountError VisitorLogin...");
                VisitorLogin();
                break;
            case IOSAccount.OK:
                Utils.Debugger.Log("AccountOK AppleLogin...");
                AppleLogin();
                break;
            default:
                // Game Center has not answered yet: ask it now, and go on once it has.
                Utils.Debugger.Log("Account Unknow...");
                IosAutoLogin(enter: true);
                break;
        }
    }

    private void CheckIosLogin()
    {
        if (!ChannelLogic.IsIOS)
            return;

        var last = InitController.GetLoginType();
        if (!OnlyGameCenter)
            Utils.Debugger.LogFormat("lastAccount : {0}", last);
        // Asks without a login, so that iosAccountState may be settled before the start button is
        // pressed.
        if (OnlyGameCenter || last == LoginType.IOS)
            IosAutoLogin();
    }

    /// <param name="enter">The player pressed the start button and waits: sign in once Game Center agrees.</param>
    private void IosAutoLogin(bool enter = false)
    {
        // A successful Game Center account from before is reused without asking. A null or failed
        // one does not match, and the question is put again.
        if (InitController.curIOSAccount is { sucess: true, loginType: AccountType.IOS })
        {
            iosAccountState = IOSAccount.OK;
            if (enter)
                AppleLogin();
            return;
        }

        // Locks only for a waiting player; the quiet check leaves input alone. RefuseGameCenter
        // gets the same flag and so unlocks only what was locked here.
        if (enter)
            StandaloneGame.Instance.Lock(GameCenterSpinnerDelay, true);
        ChannelLogic.AppleLogin(account =>
        {
            // Stored on failure too, which is harmless to the reuse test above because that
            // requires success.
            InitController.curAccount = InitController.curIOSAccount = account;
            iosAccountState = account.sucess ? IOSAccount.OK : IOSAccount.Error;
            if (account.sucess && enter)
                AppleLogin();
            else if (!account.sucess)
                RefuseGameCenter(enter);
        });
    }

    // The next press of the start button goes on as a visitor.
    private void RefuseGameCenter(bool pressed)
    {
        if (pressed)
            StandaloneGame.Instance.UnLock();
        // The login did not go through, so it must no longer count as started.
        enterGame = false;
        Utils.UI.OpenUITips("Menu_GameCenterFailed");
    }
}
