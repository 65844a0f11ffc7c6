using proto.shop;

namespace Lanternmarch.Client;

public sealed class DataUIGachaRecruitSpecialPower : IUIDisplayData
{
    public DRPrivilegeCard PrivilegeCard = null!;
    public DRActivityList? actTable;
}

public sealed class ControllerUIGachaRecruitSpecialPower
    : UIController<DataUIGachaRecruitSpecialPower, Utils.UIParameter.UIGachaRecruitSpecialPower>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIGachaRecruitSpecialPower request)
    {
        (DisplayData.PrivilegeCard, DisplayData.actTable) = (request.PrivilegeCard, request.actTable);
        DisplayDataChange();
    }
}

/// <summary>Sells a recruiter's card, and hands out its daily reward.</summary>
public sealed class UIGachaRecruitSpecialPower : UIDisplay<DataUIGachaRecruitSpecialPower>
{
    public Text CardName = null!;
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

    private static GlobalComponent Global => ClientEntry.Global;

    private DRPrivilegeCard Card => DisplayData.PrivilegeCard;

    /// <summary>The player's card, while it is active.</summary>
    private MonthCard? Owned =>
        Global.MonthCards.MonthCardList.LastOrDefault(card => card.CardId == Card.Id) is { Active: true } card
            ? card
            : null;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickCostBtn()
    {
        GlobalComponent.ShowRewardNotice = true;
        if (Owned is { } owned)
        {
            if (DaysToCollect(owned) > 0)
                Global.RpcMonthCardAward(Card.Id, UpdatePage).Forget();
        }
        else if (Card.Price.Count > 0)
            Global.RpcMonthCardBuy(Card.Id, UpdatePage).Forget();
        else
            Global.RpcCreateNewOrder(OrderType.Privilege, Card, Card.Id, (_, _, _) => UpdatePage()).Forget();
    }

    public void UpdatePage()
    {
        RedDotManage.UpdateRedHot(RedDotType.RecruitPrivelege);
        if (!IsDestroyed)
            InitInfo();
    }

    public void InitInfo()
    {
        var owned = Owned;
        var days = owned is null ? 0 : DaysToCollect(owned);
        CardName.SetText(Card.Title);
        reddot.SetActive(days > 0 && DisplayData.actTable is null);
        awardTimesRoot.SetActive(days > 0 && DisplayData.actTable is not null);
        awardTimesLabel.SetTextEx($"X{days}");
        ReceviedBtn.SetGray(owned is not null && days < 1);
        stateObj.SetActive(owned is { EndTime: > 0 });
        if (owned is { EndTime: > 0 })
            stateCountdown.SetCountDown(owned.EndTime);
        if (owned is null)
            ShowPrice();
        else
            btnLabel.SetText("Btn_Task_Take");

        ShowRewards(BuyReward, Card.PurchaseReward, received: owned is not null);
        ShowRewards(EveryDayReward, Card.DailyReward, received: owned is not null && days < 1);
        foreach (var (index, line) in desc.Index())
        {
            line.SetActive(index < Card.Desc.Count);
            line.SetText(Card.Desc.ElementAtOrDefault(index));
        }
    }

    protected override void OnInitDisplay()
    {
        if (Card.Id == UIGachaRecruit.CardId)
            ChannelLogic.SendPageEvent(ShuShuPage.招募特权页面);
        else if (Card.Id == CampGachaRecruit.CardId)
            ChannelLogic.SendPageEvent(ShuShuPage.阵营招募特权);
    }

    protected override void OnRefreshView(object? customParam) => InitInfo();

    protected override void OnDestoryDisplay() => GlobalComponent.ShowRewardNotice = false;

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

    private void ShowPrice()
    {
        var shop = Utils.Table.Load<DRShop>(Card.ShopId, errorLog: false);
        btnLabel.SetTextEx(Utils.Game.GetGoodsPrice(shop));
        Global.MDEvent_PurchasesShow(shop);
    }

    /// <summary>An activity's card keeps the days that were missed; any other offers only today's.</summary>
    private int DaysToCollect(MonthCard owned)
    {
        if (DisplayData.actTable is not { } activity)
            return Utils.TimeHelp.AnotherDay(owned.AwardTime) ? 1 : 0;
        return Global.ActivityInfoList.Infos.GetValueOrDefault(activity.Id) is { } schedule
            ? UIActivityWeeklyPass.DaysToCollect(owned, schedule.BeginTime)
            : 0;
    }
}
