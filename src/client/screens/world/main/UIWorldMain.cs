/*
 * Keeps the main screen's labels, icons and buttons in step with the player's data while the map
 * or the city lies beneath. `OnInitDisplay` publishes the instance through `worldUI`, hooks the
 * wallet, head icon and control model callbacks, paints everything once and then starts the
 * pop-ups of the arrival. From there the callbacks repaint single parts, while
 * `OnUpdateEveryFrame` drives the pop-up checks and the map name. `OnDestoryDisplay` takes back
 * the wallet and head icon hooks and clears the instance.
 */
using System.Globalization;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIWorldMain : IUIDisplayData;

public sealed class ControllerUIWorldMain : UIController<DataUIWorldMain>
{
    protected override void OnInitDisplayData()
    {
        // Registers for hero card changes, then raises the first change by hand, so that the view
        // need not wait for a card to change.
        SetGlobalDataChangeCall<HeroCardModel>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>The screen that stays open over the map and the city. Every feature is reached from it.</summary>
public sealed partial class UIWorldMain : UIDisplay<DataUIWorldMain>
{
    private const int FreeHeadIcon = 1;
    private const int FrameHeadIcon = 2;

    /// <summary>
    /// Set in `OnInitDisplay` and cleared in `OnDestoryDisplay`; outside callers go through
    /// `worldUI`, which also turns a destroyed screen into a plain null.
    /// </summary>
    private static UIWorldMain? _worldUI;

    public MapName mapName = null!;
    public UITaskGuide taskGuide = null!;
    public Text heroCountLabel = null!;
    public Text Level = null!;
    public Text FightNumber = null!;
    public Slider ExpSlider = null!;
    public Text ExpLabel = null!;
    public Image HeadIcon = null!;
    public Image? headIconFrame;
    public Text playerID = null!;
    public GameObject HeroCtrlModel = null!;
    public GameObject returnCityBtn = null!;
    public GameObject CtrlMask = null!;
    public GameObject GmBtn = null!;
    public GameObject GmCam = null!;

    /// <summary>Where rewards fly that have no counter of their own.</summary>
    public GameObject BagBtn = null!;

    /// <summary>
    /// The slot count seen by the last `UpdateFormationHeroCount`; 0 means that none has been taken
    /// yet.
    /// </summary>
    private int CurTotalOpenSlot;

    // A restart destroys the screen without closing it.
    public static UIWorldMain? worldUI => _worldUI == null ? null : _worldUI;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// The pop-up checks read steering and touches as they happen, so they need a look at every
    /// frame.
    /// </summary>
    public override bool IsEnableUpdateEveryFrame() => true;

    public override void OnUpdateEveryFrame(float elapsed)
    {
        CheckPopUpdate();
        mapName.CustomUpdate(elapsed);
    }

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>The screen looks the same in the city as outside it.</summary>
    public void EnterCity(bool _enter) { }

    public void SetMapName(string _name) => mapName.EnterMap(_name);

    public void SetCtrlMask(bool _show) => CtrlMask.SetActive(_show);

    /// <summary>
    /// Also used to paint the screen outright, by passing `WalletType.Exp`: `WalletType.Res` would
    /// return before anything is drawn.
    /// </summary>
    public void RefreshUserInfo(WalletType type)
    {
        if (type == WalletType.Res)
            return;

        var wallet = Global._Wallet;
        Level.SetTextEx($"{wallet.Level}");
        // A level without a table row still gets its number, but power, bar and percentage keep
        // what they showed before.
        if (Utils.Table.Load<DRPlayerLevel>(wallet.Level) is not { } row)
            return;

        // 50 of 200 gives 0.25, shown as "25.0%". A row that asks for no experience counts as
        // full, "100.0%", which also avoids a division by zero. The cast keeps the division from
        // dropping its fraction.
        var ratio = row.Exp > 0 ? (float)wallet.Exp / row.Exp : 1f;
        FightNumber.SetTextEx($"{Global.GetTotalPower(Const.TableDefine.Level.TeamType.Normal)}");
        ExpSlider.Value = ratio;
        ExpLabel.SetTextEx((ratio * 100).ToString("#0.0", CultureInfo.InvariantCulture) + "%");
    }

    public void OnHeadIconChange()
    {
        var stored = Global.StorageData;
        // A frame id below 1 counts as no frame chosen, and the first free frame in table order is
        // then set through `Global`. In the lookups that follow, an id without a row leaves its
        // image as it was and logs no error.
        if (stored.HeadIconFrameId < 1 && Utils.Table.Rows<DRHeadIcon>().FirstOrDefault(IsFreeFrame) is { } first)
            Global.ChangeHeadIconFrameId(first.Id);
        if (Utils.Table.Load<DRHeadIcon>(stored.HeadIconId, errorLog: false) is { } head)
            HeadIcon.ShowIcon(head);
        if (Utils.Table.Load<DRHeadIcon>(stored.HeadIconFrameId, errorLog: false) is { } frame)
            headIconFrame.ShowIcon(frame);

        static bool IsFreeFrame(DRHeadIcon row) => row is { UnlockCondition: FreeHeadIcon, Type: FrameHeadIcon };
    }

    public void UpdateFormationHeroCount(bool _tips)
    {
        var slots = Global.GetTotalOpenSlot();
        // The tip needs a known earlier count that has grown: 3 to 4 shows it, 0 to 4 does not, as
        // that is only the first count. The new count is stored after this comparison, or the
        // growth would never show.
        if (_tips && CurTotalOpenSlot > 0 && CurTotalOpenSlot < slots)
            Utils.UI.OpenUITips("Tips_FormationPosition");
        CurTotalOpenSlot = slots;
        heroCountLabel.SetTextEx(
            WidgetExtensions.RedWhenShort(Global.GetHeroTeam(Const.TableDefine.Level.TeamType.Normal).Count, slots)
        );
    }

    public void OnControlModelChangeEvent(ControlModel model)
    {
        // Waiting is a pause and not a choice of controls, so the hero controls stay as the model
        // before it left them. The null selection below is raised for every model, `Wait`
        // included.
        if (model != ControlModel.Wait)
            HeroCtrlModel.SetActive(model == ControlModel.Hero);
        Battle.Instance?.OnSelectBuildingEvent?.Invoke(null);
    }

    public void OpenMainCameDis(bool _open)
    {
        if (RequireDeveloper())
            GmCam.SetActive(_open);
    }

    public void OnClickGMCamDisChange(float distance)
    {
        if (!RequireDeveloper())
            return;

        if (Battle.Instance is { } battle)
            battle.GM_ModifyCam(distance);
        else
            Utils.UI.OpenUITips(UIGM.OnlyInBattle);
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SetQzPayCallback();
        ChannelLogic.SendPageEvent(ShuShuPage.主场景);
        Global.ChallengeGiveUp = false;
        // Must come before the pop-ups start: with `worldUI` null, `TeamAtRest` answers true
        // whatever the team does.
        _worldUI = this;
        PreloadManagerInMain.Instance().StartPreload();

        // Paired with the removal in `OnDestoryDisplay`. The head icon hook below is a plain
        // assignment, so it replaces whatever was set there.
        Global._Wallet.OnResChangeEvent += RefreshUserInfo;
        Global.UpdateTopPrefabHead = OnHeadIconChange;
        // Hooked before `InitDataAfterUI`, so that the handler is in place while the battle
        // finishes its set-up. Without a battle both lines do nothing.
        Battle.Instance?.OnControlModelChangeEvent = OnControlModelChangeEvent;
        Battle.Instance?.InitDataAfterUI();

        UpdatePage();
        taskGuide.SetData(Global.MainTask, _anim: false);
        RefreshUserInfo(WalletType.Exp);
        OnHeadIconChange();
        // The hook reports only later changes, so the current model is applied by hand; without a
        // battle the screen starts with the hero controls.
        OnControlModelChangeEvent(Battle.Instance?.controlModel ?? ControlModel.Hero);
        if (Global.FuncUnLock(Function.Fight_ReturnCity))
            returnCityBtn.SetActive(true);
        // Takes the first slot count silently; later calls compare against it.
        UpdateFormationHeroCount(false);

        Global.AccountID = Global.User?.Id ?? "";
        playerID.SetTextEx(Global.AccountID);
        // Only schedules the queueing, which runs after `StartUpDelay`; until then
        // `CheckPopUpdate` opens nothing.
        InitPopUI();
        ReportEntry();
        RefreshGuildData();
        GmCam.SetActive(false);
        GmBtn.SetActive(StandaloneGame.Instance.GM);
        RedDotManage.UpdateRedHot(RedDotType.UnlockLevelGift);
        FoldPanels();
    }

    protected override void OnRefreshView(object? customParam) => RefreshUserInfo(WalletType.Exp);

    protected override void OnDestoryDisplay()
    {
        // The wallet's event would otherwise go on calling `RefreshUserInfo` on the labels of a
        // destroyed screen.
        Global._Wallet.OnResChangeEvent -= RefreshUserInfo;
        Global.UpdateTopPrefabHead = null;
        _worldUI = null;
    }

    /// <summary>
    /// Not a silent check: a refusal also shows the player a tip, so call it only in answer to an
    /// action.
    /// </summary>
    private static bool RequireDeveloper()
    {
        if (!StandaloneGame.Instance.GM)
            Utils.UI.OpenUITips(UIGM.NoRight);
        return StandaloneGame.Instance.GM;
    }

    /// <summary>
    /// The Google binding is reported each time the screen is set up, the rest only while
    /// `FirstEnter` is set. The flag is cleared before the calls, so a second set-up skips them.
    /// </summary>
    private static void ReportEntry()
    {
        if (Global.User is { GoogleId.Length: > 0 })
            ChannelLogic.SetUserProperties("login_binding", "google", ShuShuSetType.user_set);
        if (!StandaloneGame.FirstEnter)
            return;

        StandaloneGame.FirstEnter = false;
        ChannelLogic.LoadADVideo();
        ChannelLogic.SetUserProperties("tmp_Language", $"{ClientEntry.Localization.Language}", ShuShuSetType.user_set);
        if (StandaloneGame.countryCode != "")
            ChannelLogic.SetUserProperties("tmp_ip_country", StandaloneGame.countryCode, ShuShuSetType.user_set);
        ChannelLogic.QuickSDKEnterRole();
    }

    /// <summary>
    /// Nothing here is awaited, so the screen does not wait for the server. Applications and the
    /// boss are asked for only after the first answer confirms a guild.
    /// </summary>
    private static void RefreshGuildData() =>
        Global
            .RpcGuildInfo(
                inGuild =>
                {
                    if (!inGuild)
                        return;
                    Global.RpcGuildApplyList().Forget();
                    Global.RpcGuildBossInfo().Forget();
                },
                _updateRed: true
            )
            .Forget();
}
