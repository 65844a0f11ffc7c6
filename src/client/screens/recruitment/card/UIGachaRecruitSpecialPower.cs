/*
 * Shows one privilege card, either with its price or, once owned, with the days of reward waiting
 * to be collected. The controller copies the card and the optional activity row into the display
 * data, and InitInfo derives the whole view from them and from the owned record.
 */
namespace Lanternmarch.Client;

public sealed class DataUIGachaRecruitSpecialPower : PrivilegeCardData;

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
public sealed class UIGachaRecruitSpecialPower : PrivilegeCardScreen<DataUIGachaRecruitSpecialPower>
{
    public Text CardName = null!;

    public override void OnClickBackGround() => CloseSelf();

    public override void InitInfo()
    {
        var owned = Owned;
        var days = owned is null ? 0 : DaysToCollect(owned);
        CardName.SetText(Card.Title);
        // Waiting days show as a red dot without an activity row and as a count with one, never
        // both.
        reddot.SetActive(days > 0 && DisplayData.actTable is null);
        awardTimesRoot.SetActive(days > 0 && DisplayData.actTable is not null);
        awardTimesLabel.SetTextEx($"X{days}");
        // The same button buys the card, so it is grey only for an owner with nothing to collect.
        ReceviedBtn.SetGray(owned is not null && days < 1);
        stateObj.SetActive(owned is { EndTime: > 0 });
        if (owned is { EndTime: > 0 })
            stateCountdown.SetCountDown(owned.EndTime);
        if (owned is null)
            ShowPrice();
        else
            btnLabel.SetText("Btn_Task_Take");
        ShowRewardsAndLines(owned is not null, days);
    }

    private void ShowPrice()
    {
        var shop = Utils.Table.Load<DRShop>(Card.ShopId, errorLog: false);
        btnLabel.SetTextEx(Utils.Game.GetGoodsPrice(shop));
        Global.MDEvent_PurchasesShow(shop);
    }
}
