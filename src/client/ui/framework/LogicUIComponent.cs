using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Client;

/// <summary>The client's door to the form service: opens, finds and closes forms, and knows which is on top.</summary>
public sealed class LogicUIComponent : IGameFrameworkComponent
{
    private const string FormExtension = ".prefab";
    private const float SlowOpenSeconds = 0.5f;

    /// <summary>
    /// How long a screen that came by itself takes no press: its opening, and the time for a finger that was on its way
    /// to what lay there to land.
    /// </summary>
    public const float UnaskedPressSeconds = 0.4f;

    // Screens that a finger on its way goes through in their first moment, to what the player saw and aimed at: the new
    // level's screen, which comes of itself as a fight ends or a reward arrives, where the player is tapping a bubble,
    // the goal strip or a result, must not swallow that tap, nor keep it from what it was meant for.
    private static readonly string[] SeenThroughAtFirst = [PrefabUI.UIPlayerLevelUp];

    private static readonly string[] Overlays = [PrefabUI.UITips, PrefabUI.UIMainTop, PrefabUI.UIAwardAnimation];
    private static readonly string[] NeverOnTop = [.. Overlays, PrefabUI.UIRollingAnnouncement];
    private static readonly string[] IgnoredByGuide = [.. NeverOnTop, PrefabUI.UIGuide];
    private static readonly string[] LetTheWorldRun =
    [
        .. NeverOnTop,
        PrefabUI.UIAward,
        PrefabUI.UIMessageBox,
        PrefabUI.UIGuide,
    ];

    private readonly Dictionary<string, float> debugUIWaitTime = [];
    private readonly HashSet<string> _askedFor = [];
    private readonly HashSet<LogicUIBase> _recordUIList = [];

    private static FormComponent Forms => ClientEntry.UI;

    public static string AssetName(string screenPath) => screenPath + FormExtension;

    public static string ScreenPath(string assetName) => assetName.Replace(FormExtension, "");

    /// <summary>Gives the form's serial id.</summary>
    public int OpenUIForm(string assetName, string group, object? userData)
    {
        debugUIWaitTime[Utils.String.GetFilePathLast(ScreenPath(assetName))] = Time.UnscaledNow;
        return Forms.OpenForm(assetName, group, userData);
    }

    public void OpenUIForDebug(string screenName)
    {
        if (!debugUIWaitTime.TryGetValue(screenName, out var requested))
            Utils.Debugger.LogError($"openUI error:{screenName}");
        else if (Time.UnscaledNow - requested > SlowOpenSeconds)
            Utils.Debugger.Log($"openUI cost:{Time.UnscaledNow - requested:F2}  {screenName}");
    }

    /// <summary>Notes whether the player's tap asks for the screen now, or it comes by itself.</summary>
    public void NoteRequest(string screenPath)
    {
        if (!EventSystem.IsAnswering)
        {
            _askedFor.Remove(screenPath);
            return;
        }
        _askedFor.Add(screenPath);
        // A tip spoke of the screen that the player has now tapped away from: the screen that the tap opens says what
        // holds there, and the tip would stand over it. One that the same tap gives comes with the screen, and stays.
        if (!IgnoredByGuide.Contains(screenPath))
            (FindUI(PrefabUI.UITips) as UITips)?.WithdrawOlder();
    }

    /// <summary>
    /// A screen that comes by itself over another, which the player may be tapping at, takes no press for a moment. One
    /// that comes over none, as the first of a scene does, has nothing to take a tap from. The tutorial's overlay is
    /// spared: it passes the tap on to the control it points at, and waits for the finger itself.
    /// </summary>
    public void GuardUnasked(LogicUIBase form)
    {
        var path = form.GetNoExtAssetName();
        form.AskedFor = _askedFor.Remove(path);
        if (form.AskedFor || path == PrefabUI.UIGuide || !ShowsAnotherScreen(form))
            return;
        form.GameObject.GetOrAddComponent<PressGuard>()
            .Hold(UnaskedPressSeconds, seeThrough: SeenThroughAtFirst.Contains(path));
    }

    private static bool ShowsAnotherScreen(LogicUIBase form) =>
        Forms
            .GetLoadedForms()
            .OfType<LogicUIBase>()
            .Any(other =>
                other != form && other.GameObject.ActiveInHierarchy && !NeverOnTop.Contains(other.GetNoExtAssetName())
            );

    /// <summary>Null while the form is loading.</summary>
    public LogicUIBase? FindUI(string screenPath) =>
        IsLoadingUIForm(AssetName(screenPath)) ? null : Forms.GetForm(AssetName(screenPath)) as LogicUIBase;

    public bool IsLoadingUIForm(string assetName) => Forms.IsLoadingForm(assetName);

    public bool HasUIForm(string assetName) => Forms.HasForm(assetName);

    public List<LogicUIBase> GetAllLoadedUIForms() => [.. Forms.GetLoadedForms().OfType<LogicUIBase>()];

    public int GetLoadingUIFormsCount() => Forms.LoadingCount;

    /// <summary>
    /// The form on top of each group but <paramref name="over"/>, where it shows: what the player sees of each layer of
    /// screens under a pop-up.
    /// </summary>
    public IEnumerable<LogicUIBase> TopOfEachGroup(LogicUIBase over) =>
        Forms
            .Groups.Select(group => group.Stack.LastOrDefault(form => form != over))
            .OfType<LogicUIBase>()
            .Where(form => form.GameObject.ActiveInHierarchy);

    public Camera? UICamera() => Utils.CameraHelp.GetUICamera();

    public void Delete(LogicUIBase form) => Forms.CloseForm(form);

    public void VisibleView(string screenPath, bool visible) => FindUI(screenPath)?.SetVisible(visible);

    /// <summary>The screen that the player is dealing with.</summary>
    public LogicUIBase? GetTopActiveUI() => TopForm(NeverOnTop);

    /// <summary>The screen that the tutorial points into.</summary>
    public LogicUIBase? CheckGuideUI() => TopForm(IgnoredByGuide);

    /// <summary>The world runs while this is its own screen.</summary>
    public LogicUIBase? GetGameRunUI() => TopForm(LetTheWorldRun);

    /// <summary>Closes the visible forms that are not persistent.</summary>
    public void DeleteAll(LogicUIBase? spared = null)
    {
        Forms.CancelLoadingForms();
        CloseWhere(form => form != spared && !IsPersistent(form) && form.GameObject.ActiveSelf);
    }

    /// <summary>Closes the forms that are not persistent, hidden ones too.</summary>
    public void DeleteAllShow(LogicUIBase? spared = null)
    {
        Forms.CancelLoadingForms();
        CloseWhere(form => form != spared && !IsPersistent(form));
    }

    public void CloseWhere(Func<LogicUIBase, bool> condition)
    {
        // Closing one form may close another.
        foreach (var form in GetAllLoadedUIForms().Where(form => HasUIForm(form.AssetName) && condition(form)))
            form.CloseSelf();
    }

    /// <summary>Cancels loads and notes the open forms. It hides nothing.</summary>
    public void RecordAllUIAndHide()
    {
        Forms.CancelLoadingForms();
        _recordUIList.UnionWith(GetAllLoadedUIForms().Where(form => !IsPersistent(form)));
    }

    public void UnrecordAllUIAndShow() => _recordUIList.Clear();

    /// <summary>Cancels loads. It changes no visibility.</summary>
    public void SetAllVisible(bool visible, LogicUIBase? spared = null) => Forms.CancelLoadingForms();

    /// <summary>Does nothing: the main screen shows and hides its own parts.</summary>
    public void MainUIVisible(bool visible) { }

    private static bool IsPersistent(LogicUIBase form) => form.WindowType() == Definition.UI.eWindowTypes.Persist;

    private static LogicUIBase? TopForm(string[] ignored)
    {
        for (var i = Forms.Groups.Count - 1; i >= 0; i--)
        {
            if (
                Forms.Groups[i].CurrentForm is LogicUIBase { GameObject.ActiveInHierarchy: true } form
                && !ignored.Contains(form.GetNoExtAssetName())
            )
                return form;
        }
        return null;
    }
}
