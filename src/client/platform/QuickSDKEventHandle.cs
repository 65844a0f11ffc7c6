/*
 * Receives the channel service's callbacks and turns them into login, payment, privacy and exit
 * steps. Start registers this object as the bridge's listener. The callbacks act on shared objects
 * such as SDKReceive, InitController and ClientEntry.Global, and nothing is kept here.
 */
namespace Lanternmarch.Client;

/// <summary>The listener of the channel's service.</summary>
public sealed class QuickSDKEventHandle : Behaviour
{
    public void onInitSuccess() => Utils.Debugger.Log("QuickSDK onInitSuccess");

    public void onInitFailed(string message) => Utils.Debugger.Log("QuickSDK onInitFailed " + message);

    public void onLoginSuccess(ChannelUser? user)
    {
        Utils.Debugger.Log("QuickSDK onLoginSuccess " + user?.Id);
        // A null user is passed on as well, leaving its meaning to the receiver.
        SDKReceive.Instance.ThirdLoginResult(user);
    }

    public void onSwitchAccountSuccess(ChannelUser user)
    {
        // Stored first, so the new account is in place when the restart begins.
        InitController.curAccount = new AccountInfo(AccountType.Google, user);
        Utils.Game.RestartGame();
    }

    public void onLoginFailed(string message)
    {
        // The lock is released before the login screen opens for another try.
        StandaloneGame.Instance.UnLock();
        Utils.Debugger.Log("QuickSDK LoginError..." + message);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIAccountLogin, new Utils.UIParameter.UIAccountLogin());
    }

    public void onLogoutSuccess() => ClientEntry.initController.LoginOut(true);

    public void onSucceed(string info) { }

    public void onFailed(string message) { }

    public void onPaySuccess(ChannelPayResult result)
    {
        Utils.Debugger.Log("QuickSDK onPaySuccess " + result.OrderId);
        // Grants nothing by itself; it only starts the order's timeout.
        ClientEntry.Global.BegainOrderTimeout();
    }

    /// <summary>
    /// True marks a failure, where onPayCancel passes false for a cancelled payment.
    /// </summary>
    public void onPayFailed(ChannelPayResult result) => ClientEntry.Global.CancalSDKPay(true);

    public void onPayCancel(ChannelPayResult result) => ClientEntry.Global.CancalSDKPay(false);

    public void onExitSuccess()
    {
        // Comes before Quit, while the host is still running.
        PlatformBridge.Channel.ExitGame();
        ServiceHost.Quit();
    }

    public void onPrivaceAgree()
    {
        // The preference is stored for later runs, and the static flag serves the current one.
        Preferences.SetInt(Const.SettingKey.FirstShowPrivacy, 1);
        ProcedureLaunch.AgreePrivacy = true;
        Utils.Debugger.Log("QuickSDK onPrivaceAgree");
    }

    public void onPrivaceRefuse() => Utils.Game.QuitGame();

    public void onCallbackSuccess(string info) { }

    public void onCallbackFaild(string message) { }

    protected override void Start()
    {
        Utils.Debugger.Log("QuickSDK listener registered");
        PlatformBridge.Channel.Listener = this;
    }
}
