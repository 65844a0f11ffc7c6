using proto.shop;

namespace Lanternmarch.Client;

/// <summary>A privilege card, and the activity whose run it pays for, if any.</summary>
public abstract class PrivilegeCardData : IUIDisplayData
{
    public DRPrivilegeCard PrivilegeCard = null!;
    public DRActivityList? actTable;
}

/// <summary>
/// A screen that sells a privilege card and hands out its daily reward: what it gives when bought and each day, its
/// lines of description, and one button that buys or claims.
/// </summary>
public abstract class PrivilegeCardScreen<TData> : UIDisplay<TData>
    where TData : PrivilegeCardData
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

    protected static GlobalComponent Global => ClientEntry.Global;

    protected DRPrivilegeCard Card => DisplayData.PrivilegeCard;

    /// <summary>The player's card, while it is active.</summary>
    protected MonthCard? Owned =>
        Global.MonthCards?.MonthCardList.LastOrDefault(card => card.CardId == Card.Id) is { Active: true } card
            ? card
            : null;

    /// <summary>Buys the card, or takes what it owes.</summary>
    public void OnClickCostBtn()
    {
        GlobalComponent.ShowingRewards(BuyOrCollect).Forget();
    }

    private Task BuyOrCollect()
    {
        if (Owned is { } owned)
            return DaysToCollect(owned) > 0 ? Global.RpcMonthCardAward(Card.Id, UpdatePage) : Task.CompletedTask;
        if (Card.Price.Count > 0)
            return Global.RpcMonthCardBuy(Card.Id, UpdatePage);
        return Global.RpcCreateNewOrder(OrderType.Privilege, Card, Card.Id, (_, _, _) => UpdatePage());
    }

    public void UpdatePage()
    {
        RedDotManage.UpdateRedHot(RedDotType.RecruitPrivelege);
        if (!IsDestroyed)
            InitInfo();
    }

    public abstract void InitInfo();

    protected override void OnInitDisplay()
    {
        if (Card.Id == UIGachaRecruit.CardId)
            ChannelLogic.SendPageEvent(ShuShuPage.招募特权页面);
        else if (Card.Id == CampGachaRecruit.CardId)
            ChannelLogic.SendPageEvent(ShuShuPage.阵营招募特权);
    }

    protected override void OnRefreshView(object? customParam) => InitInfo();

    /// <summary>An activity's card keeps the days that were missed in its run; any other offers only today's.</summary>
    protected int DaysToCollect(MonthCard owned)
    {
        if (DisplayData.actTable is not { } activity)
            return Utils.TimeHelp.AnotherDay(owned.AwardTime) ? 1 : 0;
        return Global.ActivityInfoList.Infos.GetValueOrDefault(activity.Id) is { } run
            ? UIActivityWeeklyPass.DaysToCollect(owned, run.BeginTime)
            : 0;
    }

    /// <summary>The rewards of buying and of each day, ticked once taken, and the card's lines.</summary>
    protected void ShowRewardsAndLines(bool owned, int days)
    {
        ShowRewards(BuyReward, Card.PurchaseReward, received: owned);
        ShowRewards(EveryDayReward, Card.DailyReward, received: owned && days < 1);
        foreach (var (index, line) in desc.Index())
        {
            line.SetActive(index < Card.Desc.Count);
            if (index < Card.Desc.Count)
                line.SetText(Card.Desc[index]);
        }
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
