/*
 * Stands in as the channel where no phone entry point has replaced it in PlatformBridge. Requests
 * without a desktop meaning do nothing and send the listener no answer, so callers must not wait
 * for one.
 */
namespace Lanternmarch.Client;

/// <summary>A desktop has no channel accounts and no store. It shows the notices with the game's own screens.</summary>
public sealed class DesktopChannel : IChannelSdk
{
    public const string TermsPage = "about:terms";
    public const string AgePage = "about:age";

    public QuickSDKEventHandle? Listener { get; set; }

    public int ChannelType => ServiceProtocol.DesktopChannelType;

    public int ParentChannelType => ChannelType;

    public bool HasExitDialog => false;

    public void Init() { }

    public void Login() => Utils.Game.VisitorLogin();

    public void Logout() { }

    /// <summary>
    /// Answers with a failure before returning, if a listener is set. ChannelLogic.QuickSDKPay does
    /// not get this far on a desktop, because BeginPayment has already reported success.
    /// </summary>
    public void Pay(ChannelOrder order, ChannelRole role) => Listener?.onPayFailed(new ChannelPayResult(order.OrderId));

    public void ReportRole(RoleReport kind, ChannelRole role) { }

    public void ShowPrivacyPopup(string address)
    {
        // The two about: texts are markers matched exactly; any other address goes to the system
        // to open.
        if (address == TermsPage)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UITermsService);
        else if (address == AgePage)
            Utils.UI.OpenMsgBox1("Menu_AgeTitle", "Menu_AgeAdvice", null);
        else
            Application.OpenUrl(address);
    }

    public void ShowExitDialog() { }

    public void ExitGame() { }
}
