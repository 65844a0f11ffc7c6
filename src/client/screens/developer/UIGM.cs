/*
 * Carries out the developer panel's buttons, toggles and sliders on the global state and on the
 * battle in progress. Many handlers hand a small action to one of three wrappers: Guarded checks
 * the developer switch, InBattle also needs a battle and passes it on, and WithStep also needs a
 * tutorial step id and shows the tip that the edit returns. OnInitDisplay copies the present state
 * into the controls before it attaches listeners, so that opening the panel runs no command.
 * Allowed and RunningBattle serve the panel's rows and pages as well.
 */
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed class DataUIGM : IUIDisplayData;

public sealed class ControllerUIGM : UIController<DataUIGM>;

/// <summary>
/// The developer panel: it gives goods, spawns enemies, completes tasks, edits the tutorial's steps done, opens what is
/// locked and changes the running fight. Every guarded command does nothing but say so unless the game runs as a developer's.
/// </summary>
public sealed partial class UIGM : UIDisplay<DataUIGM>
{
    /// <summary>The keys of the refusals that the world's developer controls share with the panel.</summary>
    internal const string NoRight = "没有权限使用!";
    internal const string OnlyInBattle = "仅可在战斗中使用!";
    private const string Sent = "已发送!";
    private const string Restart = "处理成功，请重新启动游戏!";
    private const string Done = "处理成功!";
    private const string NoBuildings = "城市建筑尚未建造，没有建筑可开启!";
    private const string Added = "添加成功!";
    private const string BadNumber = " 格式错误";
    private const int ExperienceItem = 1009000;
    /// <summary>
    /// The tip in OnClickPlayerLevUp spells this number out, so the two have to change together.
    /// </summary>
    private const int ExperienceWhenFull = 100;
    private const int BottleShare = 30;

    public Toggle godToggle = null!;
    public Toggle reselectToggle = null!;
    public Toggle x50Toggle = null!;
    public Toggle fixedLevToggle = null!;
    public InputField weaponInput = null!;
    public Dropdown weaponDropDown = null!;
    public InputField limitId = null!;
    public Slider dropSlider = null!;
    public Text dropLabel = null!;
    public Slider camSlider = null!;
    public GMWeaponPage weaponPage = null!;
    public InputField TaskID = null!;
    public InputField TaskType = null!;
    public InputField GuideId = null!;
    public Toggle HideMainUI = null!;
    public Toggle HideHero = null!;
    public Toggle HideEnemy = null!;
    public Slider cdSlider = null!;
    public Text cdText = null!;

    /// <summary>
    /// Tells OnClickBackGround whether the weapon page lies on top; OpenWeaponPage sets it and
    /// closing that page clears it.
    /// </summary>
    private bool weapnPageState;
    /// <summary>
    /// Last weapon id chosen in the dropdown. It is 0 until a choice is made, and AddBattleWeapon
    /// ignores 0.
    /// </summary>
    private int DropDownWeaponID;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>The developer switch of the application root.</summary>
    public static bool Allowed(bool tell = true)
    {
        if (StandaloneGame.Instance.GM)
            return true;
        if (tell)
            Utils.UI.OpenUITips(NoRight);
        return false;
    }

    /// <summary>A battle controller; the world map runs in one too.</summary>
    public static Battle? RunningBattle(bool tell = true)
    {
        if (Battle.Instance is { } battle)
            return battle;
        if (tell)
            Utils.UI.OpenUITips(OnlyInBattle);
        return null;
    }

    /// <summary>
    /// Closes one layer at a time: the weapon page if it is open, otherwise the panel. Battle
    /// commands that call this at their end therefore leave the panel up when the weapon page was
    /// showing.
    /// </summary>
    public override void OnClickBackGround()
    {
        if (weapnPageState)
        {
            weaponPage.Hide();
            weapnPageState = false;
        }
        else
            CloseSelf();
    }

    public void OnClickGodToggle(bool on) => InBattle(_ => Global.GM_God = on);

    public void OnClickReselect(bool on) => InBattle(battle => battle.GM_Reselect = on);

    public void OnClick50X(bool on) =>
        InBattle(battle =>
        {
            battle.GM_50X = on;
            if (on)
                battle.ChangeFightTimeSpeed(50);
        });

    public void OnClickFixedLv(bool on) => InBattle(battle => battle.GM_FixedLv = on);

    public void OnClickRealDmgText(Toggle toggle) => InBattle(battle => battle.GM_DmgFullText = toggle.IsOn);

    public void OnClickHideText(Toggle toggle) => InBattle(battle => battle.GM_HidePopText = toggle.IsOn);

    public void OnCamDisChange(float value) => InBattle(battle => battle.GM_ModifyCam(value));

    public void OnDropSliderChange(float value) =>
        InBattle(battle =>
        {
            // The cast cuts the fraction off, so 2.9 becomes 2, and the label shows the same whole
            // number that the battle receives.
            var drop = (int)value;
            battle.GM_ModifyDrop(drop);
            dropLabel.SetTextEx($"{drop}");
        });

    /// <summary>
    /// Needs the developer switch but no battle, because the modifier is kept in the global
    /// component. The label has at most two decimals: 1 shows as 1 and 1.256 as 1.26.
    /// </summary>
    public void OnHeroCDSlider(Slider slider)
    {
        if (!Allowed())
            return;
        cdText.SetTextEx($"{slider.Value:0.##}");
        Global.GM_ModifyCD(slider.Value);
    }

    public void OnClickHideMainUI(Toggle toggle) =>
        Guarded(() => GlobalComponent.GM_HideUI(HideObjsByGM.HideType.Main, toggle.IsOn));

    public void OnClickHideHero(Toggle toggle) =>
        Guarded(() => GlobalComponent.GM_HideUI(HideObjsByGM.HideType.Hero, toggle.IsOn));

    public void OnClickHideEnemy(Toggle toggle) =>
        Guarded(() => GlobalComponent.GM_HideUI(HideObjsByGM.HideType.Enemy, toggle.IsOn));

    /// <summary>
    /// Goes through InBattle because the world map runs in a battle too. If the main window is not
    /// open, nothing happens.
    /// </summary>
    public void OnClickMainUIChangeCamDis(Toggle toggle) =>
        InBattle(_ => Utils.UI.FindUI<UIWorldMain>()?.OpenMainCameDis(toggle.IsOn));

    /// <summary>
    /// Text that is no integer is passed on as 0, for the id as well as for the type.
    /// </summary>
    public void OnClickTaskComplete() =>
        Guarded(() => Global.GM_TaskComplete(Number(TaskID.Value), Number(TaskType.Value)));

    /// <summary>Counts a tutorial step as done, so that it is offered no more.</summary>
    public void OnClickGuideAdd() =>
        WithStep(id =>
        {
            // The edit returns the key of the tip to show, which lets it refuse a repeat without a
            // tip call of its own.
            if (Global.GuideComplete(id))
                return "GM_StepAlreadyDone";
            Global.GMAddGuide(id);
            return Done;
        });

    /// <summary>Takes a step out of those done, so that the tutorial offers it again.</summary>
    public void OnClickGuideDelete() =>
        WithStep(id =>
        {
            if (!Global.guideData.guideIds.Contains(id))
                return "GM_StepNotDone";
            Global.GMDeleteGuide(id);
            return Done;
        });

    /// <summary>Forgets every step done; a skipped tutorial stays skipped.</summary>
    public void OnClickGuideClear() => Guarded(Global.GMClearAllGuide, Done);

    public void OpenAllFormation() => Guarded(Global.GM_ActivePrivalege, Restart);

    public void OpenAllLockPoint() => Guarded(Global.GM_OpenMapPoint, Restart);

    /// <summary>The city's buildings are not built in this game: the call opens nothing, and the tip says so.</summary>
    public void OpenAllBuilding() => Guarded(Global.GM_UnLockBuilding, NoBuildings);

    public void OpenAllFunction() => Guarded(Global.GM_OpenAllFunction, Done);

    /// <summary>Gives what the next level lacks, or a little when nothing is lacking.</summary>
    public void OnClickPlayerLevUp()
    {
        if (!Allowed())
            return;
        var wallet = Global._Wallet;
        // A level without a row is an expected case, so the load logs no error and the need counts
        // as 0, which leads to the branch for nothing missing.
        var needed = Utils.Table.Load<DRPlayerLevel>(wallet.Level, errorLog: false)?.Exp ?? 0;
        // With 500 needed and 420 in the wallet, 80 are given. With 500 or more in the wallet
        // nothing is missing, and the fixed amount is given instead.
        var missing = needed - wallet.Exp;
        if (missing < 1)
        {
            Global.GM_AddItem(ExperienceItem, ExperienceWhenFull);
            Utils.UI.OpenUITips("经验已满，增加100点!");
            return;
        }
        Global.GM_AddItem(ExperienceItem, (int)missing);
        Utils.UI.OpenUITips(Sent);
    }

    public void OnClickResetDayData() => Guarded(Global.ResetDayData, Sent);

    public void OnClickUnlockLevel() =>
        Guarded(() =>
        {
            Global.OpenAllLevel = true;
            Log.Info("开放所有关卡");
        });

    public void OnClickADTest() => Guarded(() => Log.Info("广告测试"));

    public async void OnAddLimit()
    {
        if (!Allowed())
            return;
        // Zero, negative and unreadable ids all end here, since Number turns other text into 0.
        if (Number(limitId.Value) is not (> 0 and var id))
        {
            Utils.UI.OpenUITips("GM_NeedId");
            return;
        }
        // The tip waits for the call to end, so it does not appear if the call throws. As the
        // method is async void, its caller can neither await it nor catch that exception.
        await Global.GM_AddLimitGiftBag(id);
        Utils.UI.OpenUITips(Added);
    }

    public void DelEquip() =>
        Utils.UI.OpenMsgBox(
            new Utils.UIParameter.UIMessageBox
            {
                content = "是否删除装备，只剩一个",
                language = true,
                OnOkEvent = Global.GM_DelAllEquip,
                OnCancelEvent = () => { },
            }
        );

    public void OpenWeaponPage()
    {
        weaponPage.Show();
        weapnPageState = true;
    }

    public void OnClickAddBattleWeapon()
    {
        // The order of the two checks matters for the tips: without the right, the battle is not
        // looked for and only one refusal appears.
        if (!Allowed() || RunningBattle() is null)
            return;
        // A typed id goes before the dropdown. The dropdown's choice counts only while the field
        // is empty, and text that is no number ends in a tip rather than falling back to that
        // choice.
        if (weaponInput.Value.Length == 0)
            AddBattleWeapon(DropDownWeaponID);
        else if (int.TryParse(weaponInput.Value, out var id))
            AddBattleWeapon(id);
        else
            Utils.UI.OpenUITips(weaponInput.Value + BadNumber, false);
    }

    public void AddBattleWeapon(int id)
    {
        // Returns without a tip when the id is 0, as it is before any choice in the dropdown.
        if (id == 0 || Battle.Instance is not { } battle)
            return;
        Log.Info($"{id}");
        battle.GM_AddWeapon(id);
        Utils.UI.OpenUITips(Added);
    }

    public void OnDropDownSelect(int index)
    {
        var text = weaponDropDown.Options.ElementAtOrDefault(index) ?? "";
        // Reads the digits before the first underscore. When they do not parse, the earlier choice
        // stays in force.
        if (int.TryParse(text.Split('_')[0], out var id))
            DropDownWeaponID = id;
        else
            Utils.UI.OpenUITips(text + BadNumber, false);
    }

    public void OnClickBattleLevUp() =>
        InBattle(battle =>
        {
            battle.GM_HeroLvUp();
            OnClickBackGround();
        });

    public void OnClickCheatPassLevel() =>
        InBattle(battle =>
            Global
                .GM_LevelPass(() =>
                {
                    // Runs inside the callback, so the level is passed and the panel closed only
                    // when GM_LevelPass calls back. Forget lets the handler return without waiting
                    // for it.
                    battle.PassLevel(LevelType.Normal);
                    OnClickBackGround();
                })
                .Forget()
        );

    public void OnClickBomb() =>
        InBattle(battle =>
        {
            battle.GMBomb();
            OnClickBackGround();
        });

    public void OnClickFood() =>
        InBattle(battle =>
        {
            battle.PickBottleHp(BottleShare);
            OnClickBackGround();
        });

    public void OnClickKilLSelf() =>
        InBattle(battle =>
        {
            // Strikes the first hero of the team alone. With an empty team nothing dies, but the
            // panel closes all the same.
            battle.HeroTeams.FirstOrDefault()?.KillSelf();
            OnClickBackGround();
        });

    protected override void OnInitDisplay()
    {
        // Reads the switch directly and so closes without a tip. It returns before any listener is
        // attached, and as the weapon page is not open yet, the call closes the panel itself.
        if (!StandaloneGame.Instance.GM)
        {
            OnClickBackGround();
            return;
        }

        var battle = Battle.Instance;
        // These values live in the battle, so without one the controls keep the state they came
        // with. The listeners below are attached either way, and InBattle then answers each use
        // with a tip.
        if (battle is not null)
        {
            godToggle.SetIsOnWithoutNotify(Global.GM_God);
            reselectToggle.SetIsOnWithoutNotify(battle.GM_Reselect);
            x50Toggle.SetIsOnWithoutNotify(battle.GM_50X);
            fixedLevToggle.SetIsOnWithoutNotify(battle.GM_FixedLv);
            dropSlider.SetValueWithoutNotify(battle.GM_DropModifyValue);
            dropLabel.SetTextEx($"{battle.GM_DropModifyValue}");
            camSlider.SetValueWithoutNotify(battle.GM_CamModifyValue);
        }
        godToggle.OnValueChanged.AddListener(OnClickGodToggle);
        reselectToggle.OnValueChanged.AddListener(OnClickReselect);
        x50Toggle.OnValueChanged.AddListener(OnClick50X);
        fixedLevToggle.OnValueChanged.AddListener(OnClickFixedLv);
        camSlider.OnValueChanged.AddListener(OnCamDisChange);
        dropSlider.OnValueChanged.AddListener(OnDropSliderChange);
        // The cooldown modifier belongs to the global component, so it is shown with or without a
        // battle.
        cdSlider.SetValueWithoutNotify(Global.GM_CDModify);
        cdText.SetTextEx($"{Global.GM_CDModify:0.##}");
        if (battle is not null)
        {
            weaponDropDown.ClearOptions();
            weaponDropDown.OnValueChanged.AddListener(OnDropDownSelect);
            weaponDropDown.AddOptions([]);
        }
        HideMainUI.SetIsOnWithoutNotify(GlobalComponent.gm_hideMainUI);
        HideHero.SetIsOnWithoutNotify(GlobalComponent.gm_hideHero);
        HideEnemy.SetIsOnWithoutNotify(GlobalComponent.gm_hideEnemy);
    }

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>An integer, or 0 for any other text.</summary>
    private static int Number(string? text) => int.TryParse(text, out var number) ? number : 0;

    /// <summary>
    /// Runs the command first and shows the tip after it, so a command that throws leaves no
    /// message of success. Without a tip the command ends silently.
    /// </summary>
    private static void Guarded(Action command, string? tip = null)
    {
        if (!Allowed())
            return;
        command();
        if (tip is not null)
            Utils.UI.OpenUITips(tip);
    }

    private void WithStep(Func<int, string> edit)
    {
        if (!Allowed())
            return;
        // Only ids above 0 reach the edit. An empty field or other text becomes 0 and brings the
        // tip that asks for a step.
        Utils.UI.OpenUITips(Number(GuideId.Value) is > 0 and var id ? edit(id) : "GM_NeedStep");
    }

    private static void InBattle(Action<Battle> command)
    {
        // The right is checked before the battle, so a refusal shows one tip and not two. The
        // command gets the battle found here and need not look for it again.
        if (Allowed() && RunningBattle() is { } battle)
            command(battle);
    }
}
