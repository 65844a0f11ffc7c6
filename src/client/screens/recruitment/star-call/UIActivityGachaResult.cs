/*
 * Presents the rewards of an activity pool's draw. The controller copies the reply into the
 * display data, and OnInitDisplay either plays an opening figure first or goes straight to
 * InitInfo. InitInfo sorts the reply into lists, then OpenBox plays the box and hands over to
 * SingleReveal for one reward or ShowSummary for other counts. Both pass their rewards to
 * ShowRole, which opens the hero screen at the first hero. ResetData runs the same path again for
 * a further reply on the open screen.
 */
using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

public sealed class DataUIActivityGachaResult : IUIDisplayData
{
    public RspGacha RspGacha = new();
    /// <summary>
    /// Number of draws asked for; ResetData compares it with TenDraws, and the cost button receives
    /// it.
    /// </summary>
    public int multip;
}

public sealed class ControllerUIActivityGachaResult
    : UIController<DataUIActivityGachaResult, Utils.UIParameter.UIActivityGachaResult>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIActivityGachaResult parameter)
    {
        (DisplayData.RspGacha, DisplayData.multip) = (parameter.RspGacha, parameter.multip);
        DisplayDataChange();
    }
}

/// <summary>What a draw of an activity's pool brought: a box opens, then the rewards; the first hero opens the heroes.</summary>
public sealed class UIActivityGachaResult : UIDisplay<DataUIActivityGachaResult>
{
    /// <summary>
    /// Pools whose Type has this value start with the opening figure; others go straight to the
    /// box.
    /// </summary>
    private const int ActivityPoolType = 8;
    private const int TenDraws = 10;
    private const float SummaryDelay = 0.1f;
    private const float CellDelay = 0.12f;

    public Text RecruitName = null!;
    public GameObject tipsLabel = null!;
    public GameObject starRoot = null!;
    public GameObject actRoot = null!;
    public UISpine curbox = null!;
    public GameObject SkipBtn = null!;
    public GameObject bgBtn = null!;
    public GameObject oneroot = null!;
    public Transform root = null!;
    public Transform ExRoot = null!;
    public GameObject tenObj = null!;
    public Transform tenroot = null!;
    public OpenBoxPrefab cellTemplate = null!;
    public ActivityRecruitAnim showAni = null!;
    public ShopCostBtn costBtn = null!;
    /// <summary>
    /// Seconds the box plays before its follow-up runs.
    /// </summary>
    public float aniTime = 2.6f;

    private DRGachaSchedule? gachaTable;
    private List<GachaResUnit> rewardList = [];
    private List<GachaResUnit> exRewardList = [];
    private List<GachaResUnit> roleList = [];
    private int curindex;
    /// <summary>
    /// Set at the first hero and cleared by InitInfo, so one reply opens the hero screen at most
    /// once.
    /// </summary>
    private bool isShowRole;
    private SchedulerComponent.SchedulerHandle? boxTimer;
    private Sequence? summary;

    public void ResetData(RspGacha data)
    {
        // Stored first, because InitInfo reads the reply from DisplayData. Only ten draws from the
        // activity pool type replay the opening figure.
        DisplayData.RspGacha = data;
        if (gachaTable?.Type != ActivityPoolType || DisplayData.multip != TenDraws)
        {
            InitInfo();
            return;
        }

        bgBtn.SetActive(false);
        SkipBtn.SetActive(true);
        costBtn.SetActive(false);
        tipsLabel.SetActive(false);
        tenroot.DestroyChildren();
        showAni.ShowRole(InitInfo, true);
    }

    public void OnClickSkipBtn()
    {
        curindex = rewardList.Count - 1;
        if (gachaTable?.Type != ActivityPoolType)
            return;
        // Skipping ends in the same InitInfo as a finished opening, so the rewards still appear.
        showAni.SkipStartAnimation(InitInfo);
        SkipBtn.SetActive(false);
    }

    public void OnClickCloseBtn() { }

    public override void OnClickBackGround()
    {
        DrawPresenter.Closed();
        CloseSelf();
    }

    protected override void OnInitDisplay()
    {
        // A reply without a Gacha looks up id 0; when no row is found, the screen takes the path
        // without the opening figure.
        gachaTable = Utils.Table.Load<DRGachaSchedule>(DisplayData.RspGacha.Gacha?.Id ?? 0, errorLog: false);
        costBtn.SetMultip(DisplayData.multip);
        if (gachaTable is not null)
            costBtn.SetData(gachaTable);
        costBtn.SetActive(false);
        if (gachaTable?.Type == ActivityPoolType)
        {
            // The opening figure takes the place of the box's wait, so the follow-up is scheduled
            // with no further delay.
            aniTime = 0;
            bgBtn.SetActive(false);
            SkipBtn.SetActive(true);
            starRoot.SetActive(false);
            tipsLabel.SetActive(false);
            actRoot.SetActive(true);
            showAni.ShowRole(InitInfo, true);
            return;
        }
        starRoot.SetActive(true);
        actRoot.SetActive(false);
        InitInfo();
    }

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>
    /// A pending timer or sequence would otherwise call back into a screen whose objects are gone.
    /// </summary>
    protected override void OnDestoryDisplay()
    {
        ClientEntry.Scheduler.Unscheduler(boxTimer);
        summary?.Kill();
    }

    private void InitInfo()
    {
        SkipBtn.SetActive(false);
        tipsLabel.SetActive(true);
        tenroot.DestroyChildren();
        tenObj.SetActive(false);
        (rewardList, exRewardList, roleList, isShowRole) = ([], [], [], false);
        // Heroes from the rewards and the extras are gathered in roleList before anything is
        // shown, so the hero screen gets all of them at once.
        foreach (var reward in DisplayData.RspGacha.Rewards)
        {
            rewardList.Add(reward);
            if (IsHero(reward))
                roleList.Add(reward);
        }
        foreach (var extra in DisplayData.RspGacha.PRewards)
        {
            if (IsHero(extra))
                roleList.Add(extra);
            exRewardList.Add(extra);
        }

        // Counts other than 1 and 10 leave the title as it is.
        if (rewardList.Count == 1)
        {
            costBtn.SetActive(false);
            RecruitName.SetText("MainUI_Shop_OpenTips");
        }
        else if (rewardList.Count == TenDraws)
        {
            costBtn.SetActive(false);
            RecruitName.SetText("MainUI_Shop_OpenTenTips");
        }
        curindex = 0;

        // Only the base rewards decide: one reward with two extras still takes the single path,
        // and its extras go under ExRoot.
        if (rewardList.Count == 1)
        {
            SingleReveal();
            return;
        }
        tenObj.SetActive(true);
        bgBtn.SetActive(false);
        oneroot.SetActive(false);
        Utils.Sound.PlaySound(AudioIDType.RecruitingTenShow);
        OpenBox(ShowSummary);
    }

    private void OpenBox(Action then)
    {
        curbox.SetActive(true);
        curbox.PlayOnce("animation");
        // Cancels a box that is still waiting, so an older follow-up cannot run beside the new
        // one.
        ClientEntry.Scheduler.Unscheduler(boxTimer);
        boxTimer = ClientEntry.Scheduler.SchedulerTrigger(
            aniTime,
            this,
            _ =>
            {
                curbox.SetActive(false);
                then();
            }
        );
    }

    private void SingleReveal()
    {
        tenObj.SetActive(false);
        bgBtn.SetActive(false);
        oneroot.SetActive(true);
        root.DestroyChildren();
        ExRoot.DestroyChildren();
        OpenBox(() =>
        {
            foreach (var reward in rewardList)
            {
                OpenBoxPrefab.Pop(cellTemplate, root, reward, true);
                bgBtn.SetActive(true);
                ShowRole(reward);
            }
            foreach (var extra in exRewardList)
            {
                // Shows Num copies but at least one: 3 gives three icons, 0 gives one.
                for (var copy = 0; copy < Math.Max(1, extra.Num); copy++)
                {
                    OpenBoxPrefab.Pop(cellTemplate, ExRoot, extra, true);
                    ShowRole(extra);
                }
            }
            costBtn.SetActive(true);
        });
    }

    private void ShowSummary()
    {
        // A sequence left from an earlier reply would go on adding its cells to the same root.
        summary?.Kill();
        summary = Tween.Sequence().AppendInterval(SummaryDelay);
        var extras = exRewardList.SelectMany(extra => Enumerable.Repeat(extra, Math.Max(1, extra.Num)));
        // Each reward's cell pops, and ShowRole follows one CellDelay later, so a hero's cell is
        // seen before the hero screen opens. Ten rewards without extras take 0.1 + 10 × 0.12 = 1.3
        // seconds until the buttons return.
        foreach (var reward in rewardList.Concat(extras))
        {
            summary.AppendCallback(() => OpenBoxPrefab.Pop(cellTemplate, tenroot, reward, true));
            summary.AppendInterval(CellDelay);
            summary.AppendCallback(() => ShowRole(reward));
        }
        summary.AppendCallback(() =>
        {
            costBtn.SetActive(true);
            bgBtn.SetActive(true);
        });
        AutoKillTweener(summary);
    }

    /// <summary>The first hero of a reply opens the heroes' result screen, with every hero of the draw.</summary>
    private void ShowRole(GachaResUnit reward)
    {
        // Other rewards pass without effect, and later heroes need no call of their own because
        // the first one hands over the whole roleList.
        if (isShowRole || roleList.Count == 0 || !IsHero(reward))
            return;

        isShowRole = true;
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIGachaRecruitResult,
            new Utils.UIParameter.UIGachaRecruitResult
            {
                SRtype = (int)ShowResultType.CampRecruit,
                GachaResUnit = roleList,
                poolId = gachaTable?.Id ?? 0,
                drawnFrom = gachaTable?.Id ?? 0,
            }
        );
    }

    /// <summary>
    /// The id arrives as text and must hold a whole number, since int.Parse throws on anything
    /// else.
    /// </summary>
    private static bool IsHero(GachaResUnit reward) => Utils.Game.GetItemType(int.Parse(reward.Id)) == TableType.Role;
}

/// <summary>The figure that opens an activity's draw, which the player may skip.</summary>
public sealed class ActivityRecruitAnim : GameComponent
{
    public UISpine startSpine = null!;
    public Transform Root = null!;

    private UISpine? starteffect;

    /// <summary>Whether the opening figure has finished.</summary>
    public bool isPlay { get; private set; }

    public void ShowRole(Action _calLBack, bool _first)
    {
        // Without the opening, the callback runs at once, before this method returns.
        if (!_first)
        {
            isPlay = true;
            _calLBack();
            return;
        }

        starteffect = Utils.UI.InstantiateUI(startSpine, Root);
        starteffect.SetActive(true);
        starteffect.PlayOnce(
            "animation",
            _ =>
            {
                isPlay = true;
                _calLBack();
            }
        );
    }

    public void SkipStartAnimation(Action _callBack)
    {
        // The field is cleared below, so a second skip stops here and does not run the callback
        // again.
        if (starteffect == null)
            return;
        Destroy(starteffect.GameObject);
        starteffect = null;
        _callBack();
    }
}
