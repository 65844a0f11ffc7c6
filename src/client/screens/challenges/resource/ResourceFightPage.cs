/*
 * Fills the supply-run ladder: CustomUpdateData picks the run to open with, and UpdatePage then
 * derives what is shown from curPage. The list gets one ResourceLevelModel per level, each
 * carrying the same TypeData, so its cells price attempts from the numbers behind the count label.
 * The static LevelInfoUpdate event brings later changes: its handler reloads TypeData and
 * levelData for the current run and rebuilds the rows. Both fields must be loaded before the
 * labels, buttons and rows that read them.
 */
using proto.level;
using static Lanternmarch.Client.Const.TableDefine.Level;
using Parameter = Lanternmarch.Client.Utils.UIParameter;

namespace Lanternmarch.Client;

/// <summary>The ladder of one supply run, a cell for each level, with the attempts left and the one-key sweep.</summary>
public sealed class ResourceFightPage : GameComponent
{
    public enum PageType
    {
        Silver = 0,
        Food = 1,
        Count = 2,
    }

    /// <summary>The run shown when the page is next filled; only leaving by the back button resets it.</summary>
    public static PageType startPage = PageType.Silver;

    public GameObject SilverRoot = null!;
    public GameObject FoodRoot = null!;
    public GameObject SliverRedRoot = null!;
    public GameObject FoodRedRoot = null!;
    public Text PowerLabel = null!;
    public Text CountLabel = null!;
    public Text CountTitleLabel = null!;
    public GameObject SweepBtn = null!;
    public GameObject NoPowerSweepBtn = null!;
    public OSAListAdapter list = null!;

    /// <summary>Gold, then food.</summary>
    public Toggle[] ResToggle = [];

    public PageType curPage { get; private set; } = PageType.Silver;
    public LevelType curLevelType { get; private set; } = LevelType.ResSilverCoin;
    public ChallengeLevelType.LevelTypeTimes TypeData;

    private LevelTypeData? levelData;
    private bool _subscribed;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void CustomUpdateData()
    {
        Show();
        // Keeps a second fill from adding the handler again, which would make one event rebuild
        // the list twice.
        if (!_subscribed)
        {
            _subscribed = true;
            GlobalComponent.LevelInfoUpdate += OnLevelInfoUpdate;
        }
        if (startPage == PageType.Food)
        {
            // Set without notice, so that the toggles' change handlers do not run and the page is
            // filled once, by the UpdatePage below.
            ResToggle.ElementAtOrDefault(1)?.SetIsOnWithoutNotify(true);
            ResToggle.ElementAtOrDefault(0)?.SetIsOnWithoutNotify(false);
            (curPage, curLevelType) = (PageType.Food, LevelType.ResFood);
        }
        UpdatePage();
    }

    public void OnSelectRun(int index) => Choose((PageType)index);

    /// <summary>
    /// Sets curLevelType from curPage before anything reads it, so the two agree however the page
    /// was chosen; a value other than Food loads the silver run.
    /// </summary>
    public void UpdatePage()
    {
        SliverRedRoot.SetActive(false);
        FoodRedRoot.SetActive(false);
        if (curPage == PageType.Food)
        {
            curLevelType = LevelType.ResFood;
            FoodRedRoot.SetActive(true);
            ChannelLogic.SendPageEvent(ShuShuPage.挑战_补给战_食物);
        }
        else
        {
            curLevelType = LevelType.ResSilverCoin;
            SliverRedRoot.SetActive(true);
            ChannelLogic.SendPageEvent(ShuShuPage.挑战_补给战_银币);
        }

        TypeData = ChallengeLevelType.GetLevelTimes(curLevelType);
        UpdateCount();
        PowerLabel.SetTextEx($"{Global.GetTotalPower(TeamType.Resource)}");
        levelData = Global.GetLevelTypeData(curLevelType);
        var cleared = levelData is { MaxCompleteLevel: > 0 };
        // A sweep needs a cleared level, so neither button shows before the first clear; after it,
        // a privilege value of 1 or more decides which of the two appears.
        var privileged = Global.GetPrivilegeId(PrivilegeType.ChallengeResOneKeySweep) >= 1;
        SweepBtn.SetActive(cleared && privileged);
        NoPowerSweepBtn.SetActive(cleared && !privileged);
        SilverRoot.SetActive(curPage == PageType.Silver);
        FoodRoot.SetActive(curPage == PageType.Food);
        list.WhenInitialized(UpdateList);
    }

    public void OnLevelInfoUpdate()
    {
        // The event is static, so a call may reach a page whose engine object is already
        // destroyed; its labels and list must not be touched then.
        if (this == null)
            return;
        TypeData = ChallengeLevelType.GetLevelTimes(curLevelType);
        UpdateCount();
        levelData = Global.GetLevelTypeData(curLevelType);
        UpdateList();
    }

    public void UpdateCount()
    {
        if (TypeData.HasFreeTimes)
        {
            CountLabel.SetTextEx(TypeData.showStr);
            CountTitleLabel.SetText("Tips_SweepFreeTimes");
        }
        else
        {
            CountLabel.SetTextEx(TypeData.showCostCountStr);
            CountTitleLabel.SetText("Tips_SweepPayTimes");
        }
    }

    public void UpdateList()
    {
        var rows = Utils.Game.GetLevelTables(curLevelType) ?? [];
        // rows[0] is read only while a row is being turned into a model, so an empty table gives
        // an empty list and no index error.
        var models = rows.Select(row => new ResourceLevelModel(row, rows[0], TypeData)).ToList();
        // FindLastIndex gives -1 when no row has the cleared Id, and Max turns that into the top
        // row. With Ids 101, 102, 103 and 102 cleared, the list scrolls to index 1.
        var target = 0;
        if (levelData is { MaxCompleteLevel: > 0 } record)
            target = Math.Max(0, rows.FindLastIndex(row => row.Id == record.MaxCompleteLevel));
        list.SetItems(models);
        list.ScrollTo(target, 0);
    }

    public void OnClickRewardView() =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIChallengeRewardList,
            new Parameter.UIChallengeRewardList { levelType = LevelType.ResSilverCoin, levelTypeEx = LevelType.ResFood }
        );

    public void OnClickNoPowerSweep() => Utils.UI.OpenUITips("Tips_CombatDouble5");

    public void OnClickOneKeySweep()
    {
        // Tested first because levelData may be null, and the last branch reads its level. The
        // attempts count as spent only when both numbers are: 0 remaining with 2 left to buy still
        // opens the sweep.
        if (levelData is not { MaxCompleteLevel: > 0 })
            Utils.UI.OpenUITips("Tips_SweepNothingCleared");
        else if (TypeData.Remaining < 1 && TypeData.RemainBuyCount < 1)
            Utils.UI.OpenUITips("Tips_InstanceAllTimesLack");
        else
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIOneKeySweeping,
                new Parameter.UIOneKeySweeping { levelID = levelData.MaxCompleteLevel, TimesData = TypeData }
            );
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The static event would otherwise keep a reference to this page. Removing a handler that
        // was never added does nothing.
        GlobalComponent.LevelInfoUpdate -= OnLevelInfoUpdate;
    }

    private void Choose(PageType page)
    {
        curPage = startPage = page;
        curLevelType = page == PageType.Food ? LevelType.ResFood : LevelType.ResSilverCoin;
        UpdatePage();
    }
}
