using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIActivityWeeklyPass : PrivilegeCardData;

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
public sealed class UIActivityWeeklyPass : PrivilegeCardScreen<DataUIActivityWeeklyPass>
{
    /// <summary>The face of the button while a pass sold for diamonds is not yet bought.</summary>
    public ItemCommonConsume? priceObj;

    private bool isActive;
    private bool isCanReceive;
    private DRShop? shop;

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

    public override void InitInfo()
    {
        var owned = Owned;
        shop = Utils.Table.Load<DRShop>(Card.ShopId, errorLog: false);
        isActive = owned is not null;
        isCanReceive = false;
        reddot.SetActive(false);
        awardTimesRoot.SetActive(false);

        var run = DisplayData.actTable is { } activity
            ? Global.ActivityInfoList.Infos.GetValueOrDefault(activity.Id)
            : null;
        var days = 0;
        if (owned is not null)
        {
            ShowLabel();
            btnLabel.SetText("Btn_Task_Take");
            days = DaysToCollect(owned);
            isCanReceive = days >= 1;
            ReceviedBtn.SetGray(!isCanReceive);
            if (isCanReceive)
            {
                awardTimesRoot.SetActive(true);
                awardTimesLabel.SetTextEx($"X{days}");
            }
            // The pass lasts as long as its activity's run.
            stateObj.SetActive(owned.EndTime >= 1 && run is not null);
            if (owned.EndTime >= 1 && run is not null)
                stateCountdown.SetCountDown(run.EndTime);
        }
        else
        {
            stateObj.SetActive(false);
            ReceviedBtn.SetGray(false);
            ShowPrice();
            Global.MDEvent_PurchasesShow(shop);
        }
        ShowRewardsAndLines(isActive, days);
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.星愿_周卡界面);
        base.OnInitDisplay();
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
}
