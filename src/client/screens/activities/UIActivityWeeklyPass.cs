using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIActivityWeeklyPass : IUIDisplayData
{
    public DRPrivilegeCard PrivilegeCard = null!;
    public DRActivityList? actTable;
}

public sealed class ControllerUIActivityWeeklyPass
    : UIController<DataUIActivityWeeklyPass, Utils.UIParameter.UIActivityWeeklyPass>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIActivityWeeklyPass parameter)
    {
        (DisplayData.PrivilegeCard, DisplayData.actTable) = (parameter.PrivilegeCard, parameter.actTable);
        DisplayDataChange();
    }
}

/// <summary>
/// An activity's weekly pass: bought once, it pays its daily reward for each day of the activity's run, and the days
/// that were missed wait until the run ends.
/// </summary>
public sealed class UIActivityWeeklyPass : UIDisplay<DataUIActivityWeeklyPass>
{
    public ItemCommonPrefab[] BuyReward = [];
    public ItemCommonPrefab[] EveryDayReward = [];
    public Text btnLabel = null!;
    public Image ReceviedBtn = null!;
    public GameObject stateObj = null!;
    public CountdownCommon stateCountdown = null!;
    public Text[] desc = [];
    public GameObject reddot = null!;
    public GameObject awardTimesRoot = null!;
    public Text awardTimesLabel = null!;

    /// <summary>The face of the button while a pass sold for diamonds is not yet bought.</summary>
    public ItemCommonConsume? priceObj;

    private MonthCard? pbData;
    private bool isActive;
    private bool isCanReceive;
    private DRShop? shop;

    private static GlobalComponent Global => ClientEntry.Global;

    private DRPrivilegeCard Card => DisplayData.PrivilegeCard;

    public bool IsActive => isActive;
    public bool IsCanReceive => isCanReceive;

    public override void OnClickBackGround()
    {
        Global.RefreshActivityRedDot?.Invoke(ActivitySubType.WeeklyPass);
        CloseSelf();
    }

    /// <summary>
    /// The days that a claim pays: those since the day of the last claim, or of the run's start when that is later,
    /// and today as well when the pass has not been claimed in this run (never, or only in an earlier one).
    /// </summary>
    public static int DaysToCollect(MonthCard card, long runBegin) =>
        Utils.TimeHelp.OffsetDay(Math.Max(runBegin, card.AwardTime)) + (card.AwardTime < runBegin ? 1 : 0);

    public void OnClickCostBtn()
    {
        if (!isActive)
        {
            if (Card.Price.Count > 0)
                Global.RpcMonthCardBuy(Card.Id, UpdatePage).Forget();
            else
                Global
                    .RpcCreateNewOrder(
                        OrderType.Privilege,
                        Card,
                        Card.Id,
                        (_, _, _) =>
                        {
                            if (!IsDestroyed)
                                InitInfo();
                            RedDotManage.UpdateRedHot(RedDotType.RecruitPrivelege);
                        }
                    )
                    .Forget();
        }
        else if (isCanReceive)
            Global.RpcMonthCardAward(Card.Id, UpdatePage).Forget();
    }

    public void UpdatePage()
    {
        RedDotManage.UpdateRedHot(RedDotType.RecruitPrivelege);
        if (!IsDestroyed)
            InitInfo();
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.星愿_周卡界面);
        GlobalComponent.ShowRewardNotice = true;
        if (Card.Id == UIGachaRecruit.CardId)
            ChannelLogic.SendPageEvent(ShuShuPage.招募特权页面);
        else if (Card.Id == CampGachaRecruit.CardId)
            ChannelLogic.SendPageEvent(ShuShuPage.阵营招募特权);
    }

    protected override void OnRefreshView(object? customParam) => InitInfo();

    protected override void OnDestoryDisplay() => GlobalComponent.ShowRewardNotice = false;

    private void InitInfo()
    {
        pbData = Global.MonthCards?.MonthCardList.LastOrDefault(card => card.CardId == Card.Id);
        shop = Utils.Table.Load<DRShop>(Card.ShopId, errorLog: false);
        isActive = pbData?.Active ?? false;
        isCanReceive = false;
        reddot.SetActive(false);
        awardTimesRoot.SetActive(false);

        var run = DisplayData.actTable is { } activity
            ? Global.ActivityInfoList.Infos.GetValueOrDefault(activity.Id)
            : null;
        if (isActive && pbData is { } card)
        {
            ShowLabel();
            btnLabel.SetText("Btn_Task_Take");
            var days = run is null ? 0 : DaysToCollect(card, run.BeginTime);
            isCanReceive = days >= 1;
            ReceviedBtn.SetGray(!isCanReceive);
            if (isCanReceive)
            {
                awardTimesRoot.SetActive(true);
                awardTimesLabel.SetTextEx($"X{days}");
            }
            stateObj.SetActive(card.EndTime >= 1 && run is not null);
            if (card.EndTime >= 1 && run is not null)
                stateCountdown.SetCountDown(run.EndTime);
        }
        else
        {
            stateObj.SetActive(false);
            ReceviedBtn.SetGray(false);
            ShowPrice();
            Global.MDEvent_PurchasesShow(shop);
        }

        ShowRewards(BuyReward, Card.PurchaseReward, received: isActive);
        ShowRewards(EveryDayReward, Card.DailyReward, received: isActive && !isCanReceive);
        foreach (var (index, line) in desc.Index())
        {
            line.SetActive(index < Card.Desc.Count);
            if (index < Card.Desc.Count)
                line.SetText(Card.Desc[index]);
        }
    }

    /// <summary>A card sold for money shows the shop's price; one sold for diamonds shows what it costs.</summary>
    private void ShowPrice()
    {
        if (Card.Price.Count == 0 || priceObj is null)
        {
            ShowLabel();
            btnLabel.SetTextEx(Utils.Game.GetGoodsPrice(shop));
            return;
        }
        var (item, amount) = Card.Price.First();
        btnLabel.SetActive(false);
        priceObj.SetActive(true);
        priceObj.Refresh(amount, item);
    }

    private void ShowLabel()
    {
        btnLabel.SetActive(true);
        priceObj?.SetActive(false);
    }

    private static void ShowRewards(ItemCommonPrefab[] cells, Dictionary<int, int> rewards, bool received)
    {
        Array.ForEach(cells, cell => cell.GameObject.SetActive(false));
        foreach (var (cell, (item, count)) in cells.Zip(rewards))
        {
            cell.GameObject.SetActive(true);
            cell.RefreshData(item, count);
            cell.SetIsRecevied(received);
        }
    }
}
