/*
 * Draws the gift named by leadId and claims it. InitInfo runs at Start and again after a claim,
 * and stores in isCanReceive whether the gift can be claimed; the button's look and
 * OnClickReceiveBtn both go by that stored answer.
 */
using proto.user;

namespace Lanternmarch.Client;

/// <summary>A small daily gift that a screen offers for visiting it.</summary>
public sealed class UILeadAwardPrefab : GameComponent
{
    private const int MonthCardGift = 1001;

    public int leadId;
    public Text desc = null!;
    public Text btnLabel = null!;
    public Image btnImg = null!;
    public GameObject reddot = null!;
    public ItemCommonPrefab[] itemlist = [];

    private bool isCanReceive;

    public UiLeadReward? GetData() => ClientEntry.Global.UILeadInfo?.Data.GetValueOrDefault(leadId);

    public void InitInfo()
    {
        // A leadId without a row hides the whole gift, with no error logged.
        var row = Utils.Table.Load<DRUILeadAward>(leadId, errorLog: false);
        SetActive(row is not null);
        if (row is null)
            return;

        isCanReceive = ClientEntry.Global.CanClaimUILead(row);
        desc.SetText(row.Desc);
        reddot.SetActive(isCanReceive);
        SetBtnStatue();
        // This must follow SetBtnStatue, which writes the same label. With Times 1 and one claim
        // made it reads as taken; a Times of 0 skips it.
        if (row.Times >= 1 && GetData()?.Times >= row.Times)
            btnLabel.SetText("Btn_Task_Taken");

        Array.ForEach(itemlist, icon => icon.GameObject.SetActive(false));
        // Zip ends at the shorter side, so icons without a reward stay hidden.
        foreach (var (icon, (id, count)) in itemlist.Zip(row.Award))
        {
            icon.RefreshData(id, count);
            icon.SetIsRecevied(!isCanReceive);
        }
    }

    public void SetBtnStatue()
    {
        btnImg.SetGray(!isCanReceive);
        btnLabel.SetText(isCanReceive ? "Btn_Task_Take" : "Tips_AdsCountEmpty");
    }

    public void OnClickReceiveBtn()
    {
        if (!isCanReceive)
            return;

        GlobalComponent.ShowingRewards(() => ClientEntry.Global.ReqUILeadReceiveAward(leadId, OnReceived)).Forget();
    }

    protected override void Start() => InitInfo();

    private void OnReceived()
    {
        if (!IsDestroyed)
            InitInfo();
        if (leadId == MonthCardGift)
            RedDotManage.UpdateRedHot(RedDotType.MonthCard);
    }
}
