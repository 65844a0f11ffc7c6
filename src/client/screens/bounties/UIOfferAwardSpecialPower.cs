/*
 * Shows the texts, rewards and price of the bounty privilege card and buys it. OnRefreshView fills
 * the widgets from the card's table row and marks the rewards by IsOwned. OnClickActive sends the
 * purchase, and OnBought closes the window and reports a bounty change, so that the board redraws
 * with the privilege.
 */
namespace Lanternmarch.Client;

public sealed class DataUIOfferAwardSpecialPower : IUIDisplayData;

public sealed class ControllerUIOfferAwardSpecialPower : UIController<DataUIOfferAwardSpecialPower>;

/// <summary>Sells the bounty privilege card.</summary>
public sealed class UIOfferAwardSpecialPower : UIDisplay<DataUIOfferAwardSpecialPower>
{
    public Text[] Desc = [];
    public ItemCommonConsume Consume = null!;
    public ItemCommonPrefab[] Award = [];
    public GameObject ActiveRoot = null!;
    public GameObject ActiveDesc = null!;

    /// <summary>
    /// Ownership is read from the same privilege that the board shows as activated.
    /// </summary>
    private static bool IsOwned => ClientEntry.Global.EnablePrivilege(PrivilegeType.RefreshBountyTask);

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>
    /// CanPayOrTip comes last, so an owned card or a missing table row ends the click before
    /// payment is looked at.
    /// </summary>
    public void OnClickActive()
    {
        // The server would refuse a licence that the diamonds held do not cover.
        if (
            IsOwned
            || Utils.Table.Load<DRPrivilegeCard>(UIOfferAward.PrivilegeCardId) is not { } card
            || !ClientEntry.Global.CanPayOrTip(card.Price)
        )
            return;

        GlobalComponent
            .ShowingRewards(() => ClientEntry.Global.RpcMonthCardBuy(UIOfferAward.PrivilegeCardId, OnBought))
            .Forget();
    }

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.悬赏任务_特权);

    protected override void OnRefreshView(object? customParam)
    {
        if (Utils.Table.Load<DRPrivilegeCard>(UIOfferAward.PrivilegeCardId) is not { } card)
            return;

        foreach (var (index, line) in Desc.Index())
            line.SetText(card.Desc.ElementAtOrDefault(index));
        // Icons beyond the rewards are switched off here, because Zip below stops at the shorter
        // side: with four icons and three rewards the fourth is off and is not filled.
        foreach (var (index, icon) in Award.Index())
            icon.GameObject.SetActive(index < card.PurchaseReward.Count);
        foreach (var (icon, (item, count)) in Award.Zip(card.PurchaseReward))
        {
            icon.RefreshData(item, count);
            icon.SetIsRecevied(IsOwned);
            icon.SetCanRecevied(!IsOwned);
        }
        foreach (var (item, count) in card.Price)
            Consume.Refresh(count, item);
        ActiveRoot.SetActive(!IsOwned);
        ActiveDesc.SetActive(IsOwned);
    }

    private void OnBought()
    {
        CloseSelf();
        ChannelLogic.SendEvent(EMEvent.Purchase_bounty_privilege);
        UIOfferAward.ReportChange();
    }
}
