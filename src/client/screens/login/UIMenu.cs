/*
 * Runs the start screen: OnInitDisplay lays out the page, shows the stored account and consent,
 * reports the opening and then asks for the server data. Its click handlers pass on to the channel
 * layer, the support links or other screens. Consent to the terms lives in the client settings,
 * not in a field, and the toggle mirrors it; the terms screen reaches it through PrivaceAgree.
 */
namespace Lanternmarch.Client;

public sealed class DataUIMenu : IUIDisplayData;

public sealed class ControllerUIMenu : UIController<DataUIMenu>;

/// <summary>The start screen: asks the gateway for the server, and starts the login.</summary>
public sealed partial class UIMenu : UIDisplay<DataUIMenu>
{
    public Text versionLabel = null!;
    public GMMenu gmPanel = null!;
    public Text playerID = null!;

    /// <summary>Lets a developer log in as another device.</summary>
    public InputField customAccount = null!;
    public Toggle agreeToggle = null!;

    /// <summary>
    /// Backed directly by the settings store. Each write is saved at once, so the choice does not
    /// depend on a later save or an orderly exit.
    /// </summary>
    public bool AgreeUserInfo
    {
        get => ClientEntry.Setting.GetBool(Const.SettingKey.Agreement);
        set
        {
            ClientEntry.Setting.SetBool(Const.SettingKey.Agreement, value);
            ClientEntry.Setting.Save();
        }
    }

    public override bool IsEnableUpdateEveryFrame() => true;

    public void OnClickAgreeUserPrivacyInfo(bool isOn) => AgreeUserInfo = isOn;

    /// <summary>
    /// Called by the terms screen on acceptance. The setting is written as well as the toggle, so
    /// the consent is stored even if the toggle was already on and reports no change.
    /// </summary>
    public void PrivaceAgree()
    {
        agreeToggle.IsOn = true;
        AgreeUserInfo = true;
    }

    public void OnClickNotice() => Utils.UI.OpenUI(Const.Path.PrefabUI.UINotice);

    public void OnClickRepair() => Utils.Game.QuitGame();

    public void OnClickAge() => ChannelLogic.ShowPrivacyPopup(Addresses.Current.AgeRatingPage);

    public void OnClickUserPrivacyInfo() => ChannelLogic.ShowPrivacyPopup(Addresses.Current.PrivacyPage);

    public void OnClickLink() => SupportLinks.Open(Addresses.Current.RecordLookUp);

    public void OnClickCustomerService()
    {
        // A null or empty account id falls back to the device id, so support can tell players
        // apart before any login.
        var user = ClientEntry.Global.AccountID is { Length: > 0 } account ? account : Application.DeviceId;
        SupportLinks.OpenChat(user, nickname: user);
    }

    // The id alone, without the words that name it.
    public void OnCopy()
    {
        Input.Clipboard = ClientEntry.Global.AccountID;
        Utils.UI.OpenUITips("Tips_CopySuccessfully");
    }

    protected override void OnInitDisplay()
    {
        var root = StandaloneGame.Instance;
        ApplyStartPageLayout();
        StandaloneGame.InGame = false;
        ClientEntry.Global.GetSaveData();
        ShowAccount();
        gmPanel.InitPanel();
        versionLabel.SetText("Menu_Version", StandaloneGame.ShownVersion);
        if (StandaloneGame.FirstEnter)
            ChannelLogic.GetUniversalLinksURL();
        // Restores the stored choice without raising the toggle's event, which would treat it as a
        // fresh click.
        agreeToggle.SetIsOnWithoutNotify(AgreeUserInfo);
        ChannelLogic.GetVPNState(null);
        ReportOpening();
        if (root.TestCountryCode.Length > 0)
            StandaloneGame.countryCode = root.TestCountryCode;
        // With web requests disabled the page is still fully drawn and reported, but the server is
        // not asked for.
        if (root.DisableWebRequest)
            return;

        isRequestBanArea = true;
        GetServerJson();
    }

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>The bottom line: the id of the account last played on this device, while there is one.</summary>
    private void ShowAccount()
    {
        // Null and empty both count as no account; the line is then hidden.
        var id = ClientEntry.Global.AccountID ?? "";
        playerID.SetText("Player_IdShown", id);
        playerID.SetActive(id.Length > 0);
    }

    private static void ReportOpening()
    {
        ChannelLogic.SendEvent(
            EMEvent.first_gameloads,
            "firstload_time",
            NativeText.Write(Time.UnscaledNow),
            "firsload_type",
            "true"
        );
        ChannelLogic.SendPageEvent(ShuShuPage.登录页面);
        ChannelLogic.SendEvent(EMEvent.loginPage_enter);
        ChannelLogic.SendAdjustEvent(PlatformSettings.LoginPageEventToken, "");
    }
}
