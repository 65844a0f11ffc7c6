/*
 * Shows the reply to a chest draw, for one reward or for ten. InitInfo copies the reply, sets the
 * buttons and starts the first chest; each press of the close button then moves one step on. A
 * single draw closes at the first press, while ten draws go through each reward and end in a
 * summary of all of them. The summary is a timed sequence that is killed whenever the view is
 * filled again or destroyed.
 */
using proto.shop;
using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

public sealed class DataUIChestOpen : IUIDisplayData
{
    public RspGacha RspGacha = new();
}

public sealed class ControllerUIChestOpen()
    : ParameterController<DataUIChestOpen, RspGacha>((data, parameter) => data.RspGacha = parameter);

/// <summary>What a chest draw produced: each reward in a chest of its own, and after ten, all of them together.</summary>
public sealed class UIChestOpen : UIDisplay<DataUIChestOpen>
{
    private const int TenDraws = 10;
    private const int CollectionType = 7;
    private const int SilverPool = 20001;
    private const float SummaryDelay = 0.1f;
    private const float CellDelay = 0.12f;

    public Text RecruitName = null!;
    public GameObject SkipBtn = null!;
    public OpenBoxPrefab cellTemplate = null!;
    public Transform tenroot = null!;
    public GameObject tenObj = null!;
    public GameObject bgBtn = null!;
    public SingleChestOpen singleOpen = null!;
    public ShopCostBtn costBtn = null!;

    private List<GachaResUnit> rewardList = [];
    private List<GachaResUnit> exRewardList = [];
    /// <summary>
    /// The reward on show, from 0. After ten draws, 10 stands for the summary.
    /// </summary>
    private int curindex;
    private int boxIndex = 1;
    private bool isCollection;
    private bool shownOnce;
    private Sequence? summary;

    /// <summary>
    /// Puts a new reply into the open view. It goes straight to InitInfo, so the page event is not
    /// sent again.
    /// </summary>
    public void ResetData(RspGacha data)
    {
        DisplayData.RspGacha = data;
        InitInfo();
    }

    public void OnClickCloseBtn()
    {
        if (rewardList.Count == TenDraws)
        {
            curindex++;
            // After ten draws, a press at index 8 shows the last reward at 9, the next one reaches
            // 10 and opens the summary, and one more closes the view.
            if (curindex <= TenDraws - 1)
                singleOpen.Refresh(rewardList[curindex], boxIndex, null, isCollection);
            else if (curindex == TenDraws)
            {
                singleOpen.ani.NoAnimation();
                ShowSummary();
            }
            else
                OnClickBackGround();
        }
        else if (rewardList.Count == 1)
            OnClickBackGround();
    }

    public void OnClickSkipBtn()
    {
        // Jumps to the last reward and lets the close handler step past it: for ten, 9 becomes 10,
        // which is the summary.
        curindex = rewardList.Count - 1;
        OnClickCloseBtn();
    }

    public override void OnClickBackGround()
    {
        DrawPresenter.Closed();
        CloseSelf();
    }

    protected override void OnRefreshView(object? customParam)
    {
        InitInfo();
        if (shownOnce)
            return;
        shownOnce = true;
        ChannelLogic.SendPageEvent(ShuShuPage.装备抽奖页面);
    }

    protected override void OnDestoryDisplay() => summary?.Kill();

    private void InitInfo()
    {
        // A summary still running would go on adding the previous draw's cells to the list cleared
        // below.
        summary?.Kill();
        tenroot.DestroyChildren();
        tenObj.SetActive(false);
        var reply = DisplayData.RspGacha;
        rewardList = [.. reply.Rewards];
        exRewardList = [.. reply.PRewards];
        // A reply without a pool looks up id 0. If no row is found, the draw counts as not curio
        // and the cost button keeps its earlier data.
        var pool = Utils.Table.Load<DRGachaSchedule>(reply.Gacha?.Id ?? 0, errorLog: false);
        isCollection = pool?.Type == CollectionType;
        costBtn.SetMultip(rewardList.Count);
        if (pool is not null)
            costBtn.SetData(pool);
        if (rewardList.Count == TenDraws)
        {
            SkipBtn.SetActive(true);
            costBtn.SetActive(false);
            RecruitName.SetText("MainUI_Shop_OpenTenTips");
        }
        else if (rewardList.Count == 1)
        {
            SkipBtn.SetActive(false);
            costBtn.SetActive(true);
            RecruitName.SetText("MainUI_Shop_OpenTips");
        }

        curindex = 0;
        // The silver pool uses the first box model, and other pools the second.
        boxIndex = pool?.Id == SilverPool ? 0 : 1;
        bgBtn.SetActive(false);
        if (rewardList.Count > 0)
        {
            singleOpen.SetActive(true);
            // Extras go with a single reward at once. For ten draws they are held back and shown
            // in the summary.
            singleOpen.Refresh(rewardList[0], boxIndex, rewardList.Count == 1 ? exRewardList : null, isCollection);
        }
    }

    private void ShowSummary()
    {
        tenObj.SetActive(true);
        SkipBtn.SetActive(false);
        bgBtn.SetActive(false);
        Utils.Sound.PlaySound(AudioIDType.RecruitingTenShow);
        summary = Tween.Sequence().AppendInterval(SummaryDelay);
        // The last chest stays visible for this short delay, and is hidden just before the cells
        // appear.
        summary.AppendCallback(() =>
        {
            tenroot.DestroyChildren();
            singleOpen.SetActive(false);
        });
        var extras = exRewardList.SelectMany(extra => Enumerable.Repeat(extra, Math.Max(1, extra.Num)));
        foreach (var reward in rewardList.Concat(extras))
        {
            summary.AppendCallback(() => OpenBoxPrefab.Pop(cellTemplate, tenroot, reward, isCollection));
            // With ten rewards and no extras, cells appear from 0.1 to 1.18 seconds, and the
            // buttons return at 1.3.
            summary.AppendInterval(CellDelay);
        }
        summary.AppendCallback(() =>
        {
            costBtn.SetActive(true);
            bgBtn.SetActive(true);
        });
        AutoKillTweener(summary);
    }
}
