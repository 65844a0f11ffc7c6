/*
 * Opens the game's other screens from the world screen's buttons, and folds and unfolds its
 * navigation menus and its More panel. A plain handler calls Open, which folds the navigation menu
 * and then shows the screen. Handlers whose screen needs data send a request first and call Open
 * from its reply, by which time this screen may be destroyed. UpdatePage reuses some of these
 * handlers to bring back the page noted in Utils.Game.ReturnPage. What is unfolded is held in two
 * places, the active flag of NavigationRoot and isOpenWindom, and the back key reads both.
 */
using static Lanternmarch.Client.Const.Path;
using static Lanternmarch.Client.Const.TableDefine;
using Parameter = Lanternmarch.Client.Utils.UIParameter;

namespace Lanternmarch.Client;

// The ways to the other screens, and the panels that fold out.
public sealed partial class UIWorldMain
{
    private const int FirstPage = 0;
    private const int DiamondPage = 3;
    private const float UnfoldSeconds = 0.1f;

    /// <summary>The "more" panel.</summary>
    public GameObject windom = null!;
    /// <summary>
    /// Its active flag is the record of whether a navigation menu is unfolded: ToggleMenu and
    /// FoldOnBackKey read it, so folding a menu means hiding this root and not the menu under it.
    /// </summary>
    public GameObject NavigationRoot = null!;
    public Transform navigationroot1 = null!;
    public Transform navigationroot2 = null!;

    /// <summary>
    /// Has to change together with windom's active state, since OnClickMore flips this flag and not
    /// the state of the object itself.
    /// </summary>
    private bool isOpenWindom;

    /// <summary>
    /// Whether the content has the feature's screen. One that it lacks is neither offered nor announced. A feature that
    /// is reached through another's screen, such as a mode of the challenge hub, is marked on the button of that screen.
    /// </summary>
    public static bool LeadsTo(DRFunction feature) =>
        EntryOf(feature)?.GetComponent<ScreenEntry>()?.LeadsSomewhere
        ?? (feature.UiPath != "" && Utils.UI.HasTemplate(Utils.UI.PathOf(feature.UiPath)));

    /// <summary>
    /// Looks for a CheckFuncOpen with the feature's id first and for a FuncUnLockTag only when
    /// there is none. Inactive buttons are searched too, because a locked or folded button still
    /// tells where its feature leads. Null when worldUI is null or no button matches, and LeadsTo
    /// then judges by the feature's UiPath.
    /// </summary>
    private static GameObject? EntryOf(DRFunction feature) =>
        worldUI
            ?.GetComponentsInChildren<CheckFuncOpen>(includeInactive: true)
            .Find(entry => entry.funtionID == feature.Id)
            ?.GameObject
        ?? worldUI
            ?.GetComponentsInChildren<FuncUnLockTag>(includeInactive: true)
            .Find(tag => tag.funcID == feature.Id)
            ?.GameObject;

    /// <summary>Opens the page that the player left for a battle, or chose after a defeat.</summary>
    public void UpdatePage()
    {
        // The switch only picks an action and runs nothing yet; OverChallenges too merely builds
        // one. A page without a case gives null, and the player stays on the map.
        Action? open = Utils.Game.ReturnPage switch
        {
            BattleReturnPage.Role => OnClickHeroList,
            BattleReturnPage.Talent => OnClickTalent,
            BattleReturnPage.Recruit => OnClickRecruit1,
            BattleReturnPage.Challenge_PVP => OverChallenges(UIChallengeItemType.OpenPVPUI),
            BattleReturnPage.Challenge_Rogue => OverChallenges(UIChallengeItemType.OpenRogueUI),
            BattleReturnPage.Challenge_DefenseTower => OverChallenges(UIChallengeItemType.OpenDefenseTowerUI),
            BattleReturnPage.Challenge_RushTower => OverChallenges(UIChallengeItemType.OpenRushTowerUI),
            BattleReturnPage.Challenge_Res => OverChallenges(UIChallengeItemType.OpenChallengeResUI),
            BattleReturnPage.Peak => OverChallenges(UIChallengeItemType.OpenPeakUI),
            BattleReturnPage.GuildBoss => () => Utils.Game.OpenGuildUI(true, false, Utils.Game.OpenGuildBossUI),
            BattleReturnPage.RoleActivity => () =>
                Utils.UI.OpenUI(PrefabUI.UINewActivity, new Parameter.UINewActivity { type = ActivitySubType.Trail }),
            _ => null,
        };
        // Cleared before the action runs, so that a later call does not open the same page again.
        Utils.Game.ReturnPage = BattleReturnPage.Normal;
        open?.Invoke();
    }

    /// <summary>
    /// A challenge's page opens again over the challenges, from which the player went to it, so that its back leads
    /// there rather than to the map.
    /// </summary>
    private Action OverChallenges(Action openMode) =>
        () =>
            Global
                .RpcLevelInfo(() =>
                {
                    // The entrance has to open before the mode, or it would lie on top of it.
                    Open(PrefabUI.UIChallengeEntrance);
                    openMode();
                })
                .Forget();

    public void OnClickHeroList() => Open(PrefabUI.UIHeroList, FirstPage);

    public void OnClickTalent() => Open(PrefabUI.UITalent);

    public void OnClickRecruit() => Open(PrefabUI.UIPubRecruit);

    public void OnClickRecruit1() => Open(PrefabUI.UIGachaRecruit, FirstPage);

    public void OnClickBag() => Open(PrefabUI.UIBag);

    public void OnClickShop() => Open(PrefabUI.UIShop, FirstPage);

    public void OnClickFund() => Open(PrefabUI.UISuperFund, FirstPage);

    public void OnClickWelfare() => Open(PrefabUI.UIWelfare, FirstPage);

    public void OnClickGiftPacks() => Open(PrefabUI.UIGiftList, FirstPage);

    public void OnClickGiftBag() => Open(PrefabUI.UIGiftBag, DiamondPage);

    public void OnClickLimitPackage() => Open(PrefabUI.UILimitPackageList);

    public void OnClickLimitGiftBag() => OnClickLimitPackage();

    public void OnClickRefillSkip() => Open(PrefabUI.UIRefillSkip);

    public void OnClickVip() => Open(PrefabUI.UIVip);

    public void OnClickContinueRecharge() => Open(PrefabUI.UIContinueRecharge);

    public void OnClickOnlineTimeReward() => Open(PrefabUI.UIOnlineTimeReward);

    public void OnClickPreviewFunctions() => Open(PrefabUI.UIPreviewFunctions);

    public void OnClickTask() => Open(PrefabUI.UITask, FirstPage);

    public void OnClickDaySign() => OnClickTask();

    public void OnClickDailyRecord() => Open(PrefabUI.UIDailyRecords);

    public void OnClickActivityList() => Open(PrefabUI.UIActivityList);

    /// <summary>The list of activities where the content has it, else the star call that is running.</summary>
    public void OnClickStarCall()
    {
        // With neither the list nor a running star call, the tap does nothing.
        if (Utils.UI.HasTemplate(PrefabUI.UIActivityList))
            OnClickActivityList();
        else if (UIStarCall.Running() is { } activity)
            Open(PrefabUI.UIStarCall, new Parameter.UIStarCall { actTable = activity });
    }

    public void OnClickGachaActivity() => Open(PrefabUI.UINewActivity, new Parameter.UINewActivity());

    public void OnClickFestival() => Open(PrefabUI.UIFestivalActivity, new Parameter.UIFestivalActivity());

    public void OnClickCollection() => Open(PrefabUI.UICollection, new Parameter.UICollection());

    public void OnClickArtifact() => Open(PrefabUI.UIArtifact);

    /// <summary>
    /// The menu stays unfolded until the reply, as it is Open that folds it.
    /// </summary>
    public void OnClickHandBook() => Global.RpcHandBookInfo(() => Open(PrefabUI.UIHandbook)).Forget();

    public void OnClickAdventureSociety() =>
        OpenWhenKnown(
            Global.ObjectiveTaskDatas,
            Global.RpcObjectiveTaskInfo,
            PrefabUI.UIAdventureSociety,
            new Parameter.UIAdventureSociety()
        );

    public void OnClickSevenDayChanglle() =>
        OpenWhenKnown(Global.SevenDayData, Global.RpcSevenDaysInfo, PrefabUI.UISevenDayChallenge);

    public void OnClickAdventureLevel()
    {
        // Folded here because OpenAdvUI shows its screen without going through Open.
        OnClickNavigationView();
        taskGuide.OpenAdvUI();
    }

    public void OnClickChallenge() => Global.RpcLevelInfo(() => Open(PrefabUI.UIChallengeEntrance)).Forget();

    public void OnClickPatrol() => Global.RpcPatrolInfo(() => Open(PrefabUI.UIPatrol)).Forget();

    public void OnClickBounty() => Open(PrefabUI.UIOfferAward);

    public void OnClickReturnCity() => Open(PrefabUI.UITransmitMap);

    public void OnClickGuild()
    {
        OnClickNavigationView();
        Utils.Game.OpenGuildUI();
    }

    public void OnClickPlayerIcon() => Open(PrefabUI.UIPlayerInfo);

    public void OnClickNotice() => Open(PrefabUI.UINotice);

    public void OnClickEmailBtn()
    {
        Open(PrefabUI.UIEmail);
        // OnClickMore is a toggle, so this folds the panel only if it is unfolded; called with the
        // panel folded, it would unfold it.
        OnClickMore();
    }

    public void OnClickSetUp()
    {
        Open(PrefabUI.UISetup);
        OnClickMore();
    }

    public void OnClickGM() => Open(PrefabUI.UIGM);

    /// <summary>
    /// The flag is flipped inside the call, so flag and panel get the same value: from false, both
    /// become true and the panel shows.
    /// </summary>
    public void OnClickMore() => windom.SetActive(isOpenWindom = !isOpenWindom);

    public void OnClickNavigation() => ToggleMenu(navigationroot1);

    public void OnClickNavigation2() => ToggleMenu(navigationroot2);

    public void OnClickNavigationView() => NavigationRoot.SetActive(false);

    private void Open(string path, object? parameter = null)
    {
        // A reply may come after the scene has been left.
        if (IsDestroyed)
            return;
        OnClickNavigationView();
        Utils.UI.OpenUI(path, parameter);
    }

    private void OpenWhenKnown(object? record, Func<Action?, Task> fetch, string path, object? parameter = null)
    {
        // Folds at once, so that the menu does not stand open while a request is under way; Open's
        // own fold then changes nothing.
        OnClickNavigationView();
        if (record is null)
            fetch(() => Open(path, parameter)).Forget();
        else
            Open(path, parameter);
    }

    /// <summary>The back key folds an unfolded menu or the More panel before it would leave the game.</summary>
    public bool FoldOnBackKey()
    {
        // False tells the caller that nothing was folded and the key is still free to act; true
        // means the key has been used up.
        if (!NavigationRoot.ActiveSelf && !isOpenWindom)
            return false;
        FoldPanels();
        return true;
    }

    private void FoldPanels()
    {
        windom.SetActive(isOpenWindom = false);
        NavigationRoot.SetActive(false);
    }

    // The menu stands over its own button (MenuPlace).
    private void ToggleMenu(Transform menu)
    {
        // Read before the root changes, and whichever button was tapped: with the first menu
        // unfolded, a tap on the second button gives false, so the root is hidden, and it takes
        // another tap to unfold the second menu.
        var opens = !NavigationRoot.ActiveSelf;
        navigationroot1.SetActive(menu == navigationroot1);
        navigationroot2.SetActive(menu == navigationroot2);
        NavigationRoot.SetActive(opens);
        if (!opens)
            return;

        // Only the width starts at zero. The height must stay at full scale, because MenuPlace
        // derives the canvas's pixel from it while the menu unfolds.
        menu.LocalScale = new Vector3(0, 1, 1);
        // Runs on unscaled time, so the menu unfolds at the same pace even while game time is
        // slowed or stopped.
        AutoKillTweener(menu.TweenScaleX(1, UnfoldSeconds).SetUnscaled());
    }
}
