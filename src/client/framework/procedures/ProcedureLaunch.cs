using System.Diagnostics;

namespace Lanternmarch.Client;

/// <summary>
/// The first procedure: waits for the privacy notice where there is one, then sets the client up. While a person
/// watches, the loading screen is drawn in the frame that copies it, and the components that follow it are initialised
/// over the next frames.
/// </summary>
public sealed class ProcedureLaunch : LogicProcedureBase
{
    /// <summary>The form group that holds the loading screen: above the screens, below tips and message boxes.</summary>
    private const int LoadingViewGroup = 1;

    private bool waitPrivacy;
    private ClientEntry.FrameworkStart? _starting;

    /// <summary>Set by the platform when the player accepts the notice.</summary>
    public static bool AgreePrivacy { get; set; }

    protected override void OnEnter(ProcedureComponent procedureOwner)
    {
        base.OnEnter(procedureOwner);
        waitPrivacy =
            StandaloneGame.Instance.platfrom == StandaloneGame.PlatformType.Google
            && Preferences.GetInt(Const.SettingKey.FirstShowPrivacy) == 0;
        AgreePrivacy = !waitPrivacy;
        if (waitPrivacy)
            ChannelLogic.ShowPrivacyPopup(Addresses.Current.PrivacyPage);
        else
            InitGame();
    }

    protected override void OnUpdate(ProcedureComponent procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (_starting != null)
        {
            ContinueInit();
            return;
        }
        if (!waitPrivacy || !AgreePrivacy)
            return;

        waitPrivacy = false;
        InitGame();
    }

    private static void InitLanguageSettings()
    {
        if (ClientEntry.Base is { EditorResourceMode: true, EditorLanguage: not Language.Unspecified })
            return;

        var language = WantedLanguage();
        if (Utils.Game.IsSupportLanuage(language, out _))
        {
            ClientEntry.Localization.Language = language;
            Log.Info($"Init language settings complete, current language is '{language}'.");
            return;
        }

        ClientEntry.Localization.Language = Language.English;
        ClientEntry.Setting.SetString(Const.SettingKey.Language, language.ToString());
        ClientEntry.Setting.Save();
    }

    private static Language WantedLanguage()
    {
        if (ClientEntry.Setting.HasSetting(Const.SettingKey.Language))
            return Enum.TryParse<Language>(ClientEntry.Setting.GetString(Const.SettingKey.Language), out var stored)
                ? stored
                : ClientEntry.Localization.Language;

        Log.Info($"系统语言 :'{ClientEntry.Localization.SystemLanguage}'.");
        return ClientEntry.Localization.SystemLanguage;
    }

    private void InitGame()
    {
        ErrorUpload.Init();
        // Static state outlives a restart within the process; a new session must not reopen the last fight's page.
        Utils.Game.ReturnPage = BattleReturnPage.Normal;
        Utils.Game.PeakTestFight = false;
        CreateGuild.ForgetDraft();
        _starting = ClientEntry.BeginFrameworkComponents(
            ClientEntry.InitLogicComponents,
            new(Const.Path.Prefab.LogicFrameWork),
            new(
                Const.Path.Prefab.ProcedureLoadingView,
                ServiceHost.Get<FormComponent>()!.InstanceRoot.GetChild(LoadingViewGroup)
            )
        );
        // A stepped game goes on at once, so that a script plays the same frames whatever the machine.
        if (!Application.IsWatched)
            ContinueInit();
    }

    /// <summary>
    /// Initialises components within the frame's slice while a person watches (all at once in a stepped game), and
    /// once they all are, the rest of the client.
    /// </summary>
    private void ContinueInit()
    {
        var deadline = Application.IsWatched
            ? Stopwatch.GetTimestamp() + (long)(ResourceComponent.CoveredBuildingSliceMs * Stopwatch.Frequency / 1000)
            : long.MaxValue;
        if (!_starting!.Advance(deadline))
            return;
        _starting = null;

        StandaloneGame.Instance.Init();
        InitLanguageSettings();
        Log.Info($"Resource Mode:{ClientEntry.Resource.Mode}");
        ProcedureLoadingView.Instance.Reset();
        if (GameConstants.LocalServerFault is { } fault)
            ShowFault(fault);
        else
            LoadResources();
    }

    private void ShowFault(DataFolderFault fault)
    {
        Log.Warning($"The local server did not start: {fault}");
        ProcedureLoadingView.Instance.ShowFailure(
            fault.Detail,
            DataFolderFault.Heading,
            fault.Advice,
            GameConstants.ReopenLocalServer is null ? null : TryAgain
        );
    }

    /// <summary>The player may have freed space or mended the folder: the launch goes on if the data opens now.</summary>
    private void TryAgain()
    {
        ProcedureLoadingView.Instance.Reset();
        if (GameConstants.ReopenLocalServer?.Invoke() is { } fault)
            ShowFault(fault);
        else
            LoadResources();
    }

    private void LoadResources()
    {
        if (ClientEntry.Base.EditorResourceMode)
        {
            Log.Info("Editor resource mode detected.");
            ChangeState<ProcedureLoadTableLanguage>();
        }
        else if (ClientEntry.Resource.Mode == ResourceMode.Package)
        {
            Log.Info("Package resource mode detected.");
            ChangeState<ProcedureInitResources>();
        }
    }
}
