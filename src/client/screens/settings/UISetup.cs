/*
 * Fills the settings window once, from OnInitDisplay: the version and player id, then the
 * account's actions, the dropdowns and the links. The dropdown step must come before the links,
 * because it stores the selected language that the link captions read. After that each control
 * calls its own handler, and most of these only pass the request on to the global component, the
 * channel or the support links. A change of language and a reset of the account save the local
 * settings and then restart the game, so this window never redraws itself for them.
 */
namespace Lanternmarch.Client;

public sealed class DataUISetup : IUIDisplayData;

public sealed class ControllerUISetup : UIController<DataUISetup>;

/// <summary>The settings: switches, quality, language, the account's actions and links.</summary>
public sealed class UISetup : UIDisplay<DataUISetup>
{
    public Text PlayerID = null!;
    public Text VersionLabel = null!;
    public Text Link1 = null!;
    public Text Link2 = null!;
    public Text Link3 = null!;
    public GameObject SocializeBtn = null!;
    public GameObject DiscordBtn = null!;
    public GameObject FaceBookBtn = null!;
    public GameObject FeedbackBtn = null!;
    public GameObject Terms = null!;
    public GiftRedeemCode RedeemCode = null!;
    public Dropdown qualityDrop = null!;
    public Dropdown LanguageDrop = null!;
    public GameObject BindObject = null!;
    public GameObject Loginout = null!;
    public GameObject RedeemRoot = null!;
    public GameObject DeleteAccountRoot = null!;
    public GameObject CustomerServiceRoot = null!;

    /// <summary>
    /// Holds the language in use once ShowChoices has run. OnChangeLanguage parses the new choice
    /// into it, but by the time that method returns the field is back to the language in use.
    /// </summary>
    private Language m_SelectedLanguage;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround()
    {
        // While the redeem box is open, a click on the background goes to that box only; the
        // window itself takes another click to close.
        if (RedeemCode.GameObject.ActiveSelf)
            RedeemCode.OnCancelBtn();
        else
            CloseSelf();
    }

    /// <summary>
    /// The dropdown's index is cast straight to the enum, so the options in ShowChoices must stand
    /// in the order of the enum's numbers.
    /// </summary>
    public void OnChangeGraphicsQuality(int value) => Global.GraphicsQuality = (Const.GraphicsQuality)value;

    /// <summary>The entry after the supported languages is English, which everyone else plays in.</summary>
    public void OnChangeLanguage(int value)
    {
        // The index is matched by name, not by number: LanguageSupport.Language gives the name,
        // which is then parsed as a Language. An index without a name gives null, the parse fails
        // and English is taken, which is how the last entry of the list works.
        if (!Enum.TryParse(Enum.GetName((LanguageSupport.Language)value), out m_SelectedLanguage))
            m_SelectedLanguage = Language.English;
        // Choosing the language already in use needs no restart, so no box is opened.
        if (m_SelectedLanguage == ClientEntry.Localization.Language)
            return;

        // The player is told, in the language chosen as well as in the one they read now, that the game restarts. A box
        // put away without its OK changes nothing, and the choice shows the language in use again.
        var chosen = m_SelectedLanguage;
        // The box's callback runs after the field below has been put back, so it has to work from
        // the local copy.
        Utils.UI.OpenMsgBox1(
            "",
            chosen == Language.ChineseSimplified ? "Setup_RestartInChinese" : "Setup_RestartInEnglish",
            () => RestartIn(chosen)
        );
        m_SelectedLanguage = ClientEntry.Localization.Language;
        Utils.Game.IsSupportLanuage(m_SelectedLanguage, out var index);
        // Set without notifying, so that putting the choice back does not come in through
        // OnChangeLanguage again.
        LanguageDrop.SetValueWithoutNotify(index);
    }

    /// <summary>
    /// Stores the enum's name, such as "Japanese", and saves before the restart. The running game
    /// is not switched to the language here; only the setting carries the choice over.
    /// </summary>
    private static void RestartIn(Language language)
    {
        ClientEntry.Setting.SetString(Const.SettingKey.Language, $"{language}");
        ClientEntry.Setting.Save();
        ChannelLogic.SetUserProperties(EMUserProperties.tmp_Language, $"{language}", ShuShuSetType.user_set);
        Utils.Game.RestartGame();
    }

    public void OnCopeID()
    {
        Input.Clipboard = PlayerID.Value;
        Utils.UI.OpenUITips("Tips_CopySuccessfully");
    }

    public void OnGiftCode() => RedeemCode.Show();

    public void OnClickReddotSet() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIReddotSet);

    public void OnClickLoginout() => ClientEntry.initController.LoginOut(true);

    public void OnClickBindAccount() =>
        Global.BindAccount(bound =>
        {
            // After a failed or abandoned binding the button stays, so the player can try again.
            if (!bound)
                return;

            BindObject.SetActive(false);
            InitController.ReportBindingTime();
        });

    /// <summary>Without a store there is no purchase to bring back: the game's own server delivers each at once.</summary>
    public void OnClickResumeOrder()
    {
        if (StandaloneGame.Instance.platfrom == StandaloneGame.PlatformType.Editor)
            Utils.UI.OpenUITips("Setup_NothingToRestore");
        else
            Global.RpcUnfinishOrder(false);
    }

    public void OnClickQuitLogic() => Utils.Game.RestartGame();

    public void OnReqairAbnormal() => Utils.Game.QuitGame();

    public void OnFeedbackIssues() => SupportLinks.WriteFeedback(Addresses.Current.SupportMailbox, '.');

    public void OnClickTermsService() => ChannelLogic.ShowPrivacyPopup(Addresses.Current.PrivacyPage);

    public void OnClickDiscord() => SupportLinks.Open(Const.RealDiscordUrl);

    public void OnClickSocialize() => SupportLinks.Open(Const.SocializeUrl);

    public void OnClickFaceBook() => SupportLinks.Open(Const.FaceBookUrl);

    /// <summary>
    /// Without a user both values are sent as empty text rather than null.
    /// </summary>
    public void OnClickCustomerService() => SupportLinks.OpenChat(Global.User?.Id ?? "", Global.User?.Username ?? "");

    public void OnClickAccountDelete() => ResetAccount().Forget();

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.设置页面);
        VersionLabel.SetTextEx(StandaloneGame.ShownVersion);
        PlayerID.SetTextEx(Global.User?.Id ?? "");
        ShowAccountActions();
        ShowChoices();
        ShowLinks();
    }

    /// <summary>
    /// Nothing is redrawn on a data change: the window's content is set in OnInitDisplay and by the
    /// handlers.
    /// </summary>
    protected override void OnRefreshView(object? customParam) { }

    /// <summary>
    /// Writes the settings out when the window goes. The language change and the account reset do
    /// not wait for this, and save before they restart.
    /// </summary>
    protected override void OnDestoryDisplay() => Utils.Setting.Save();

    /// <summary>
    /// The local settings are wiped only after the server's call has returned true; on false the
    /// player keeps everything and the game goes on. The saved language lies in the same store, so
    /// it is wiped too. The wipe is saved before the restart, or the old settings could be read
    /// again.
    /// </summary>
    private static async Task ResetAccount()
    {
        if (!await Global.RpcRecreateAccount())
            return;

        ClientEntry.Setting.RemoveAllSettings();
        ClientEntry.Setting.Save();
        Utils.Game.RestartGame();
    }

    private void ShowAccountActions()
    {
        // This is false on every platform but iOS, so the log-out and bind buttons can appear only
        // there, while the redeem entry appears only elsewhere.
        var googleLogin = ChannelLogic.IsIOS && ConvertHostData.IosUseGoogleLogin;
        DeleteAccountRoot.SetActive(StandaloneGame.Instance.GM);
        RedeemRoot.SetActive(!ChannelLogic.IsIOS);
        Loginout.SetActive(googleLogin || (ChannelLogic.IsIOS && ConvertHostData.IosUseVisitorLogin));
        // Binding is offered only while no Google id is known and no link is recorded.
        BindObject.SetActive(googleLogin && Global.GoogleID.Length == 0 && !Global.LinkGoogle);
    }

    private void ShowChoices()
    {
        qualityDrop.AddOptions([
            Utils.Text.GetLanguageText("MainSetting_Quality_1"),
            Utils.Text.GetLanguageText("MainSetting_Quality_2"),
        ]);
        // A player who has never chosen a quality sees High.
        qualityDrop.SetValueWithoutNotify(
            Utils.Setting.GetInt(Const.LocalSettingKey.GraphicsQuality, (int)Const.GraphicsQuality.High)
        );

        m_SelectedLanguage = ClientEntry.Localization.Language;
        // English is added after the supported names, so its index equals their number: with three
        // supported names, 0 to 2 are those and 3 is English. OnChangeLanguage relies on this
        // order.
        LanguageDrop.AddOptions([.. LanguageSupport.LanguageSupportItemName, nameof(Language.English)]);
        Utils.Game.IsSupportLanuage(m_SelectedLanguage, out var index);
        LanguageDrop.SetValueWithoutNotify(index);
    }

    private void ShowLinks()
    {
        // Only the captions depend on the language; the buttons open the same constants whatever
        // the caption says.
        Link1.SetTextEx(
            m_SelectedLanguage switch
            {
                Language.Korean => "Naver",
                Language.Japanese => "X",
                _ => "Facebook",
            }
        );
        Link2.SetTextEx("Discord");
        Link3.SetTextEx(m_SelectedLanguage == Language.Japanese ? "FaceBook" : "");
        // A button whose address is empty is hidden, so its handler is not offered without a
        // target.
        SocializeBtn.SetActive(Const.SocializeUrl.Length > 0);
        DiscordBtn.SetActive(Const.RealDiscordUrl.Length > 0);
        FaceBookBtn.SetActive(Const.FaceBookUrl.Length > 0);
        FeedbackBtn.SetActive(Addresses.Current.SupportMailbox.Length > 0);
        Terms.SetActive(Addresses.Current.PrivacyPage.Length > 0);
        CustomerServiceRoot.SetActive(false);
    }
}
