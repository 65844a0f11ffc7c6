/*
 * Shows an offer of extra tries and reports the player's choice through the offer's OnClickEvent.
 * The controller stores the offer, null included, and OnRefreshView fills the labels from it. The
 * buttons check the limits, and for diamonds the balance too, before they call Choose, which runs
 * the callback and then closes the box. A failed check shows a tip and leaves the box open.
 */
using static Lanternmarch.Client.Utils.UIParameter.UIMsgBoxBuyOrAD;

namespace Lanternmarch.Client;

public sealed class DataUIMsgBoxBuyOrAD : IUIDisplayData
{
    /// <summary>None when the box was opened without an offer: it then shows zeros, and its buttons do nothing.</summary>
    public Utils.UIParameter.UIMsgBoxBuyOrAD? Data;
}

public sealed class ControllerUIMsgBoxBuyOrAD : UIController<DataUIMsgBoxBuyOrAD, Utils.UIParameter.UIMsgBoxBuyOrAD?>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIMsgBoxBuyOrAD? offer)
    {
        DisplayData.Data = offer;
        DisplayDataChange();
    }
}

/// <summary>Offers one more try for diamonds or for an advert. The caller's callback takes the payment.</summary>
public sealed class UIMsgBoxBuyOrAD : UIDisplay<DataUIMsgBoxBuyOrAD>
{
    public Text TitleLabel = null!;
    public Text DescLabel = null!;
    public Text DiamondCountLabel = null!;
    public Text DiamondCostLabel = null!;
    public Text ADCountLabel = null!;
    public GameObject ADBtn = null!;

    /// <summary>
    /// Read in place of a null offer, so that the labels need no null checks.
    /// </summary>
    private static readonly Utils.UIParameter.UIMsgBoxBuyOrAD NoOffer = new();

    private Utils.UIParameter.UIMsgBoxBuyOrAD Offer => DisplayData.Data ?? NoOffer;

    public void OnClickDiamondBuy()
    {
        if (DisplayData.Data is null)
            return;
        // The limit is tested before the balance, so a player short of both sees the count tip. A
        // balance equal to the cost is enough.
        if (Offer.DiamondTimes >= Offer.DiamondMaxTimes)
            Utils.UI.OpenUITips(Utils.StringKey.Tips_CountNotEnough);
        else if (ClientEntry.Global.Diamond < Offer.DiamondCost)
            Utils.UI.OpenUITips(Utils.StringKey.Tips_DiamondNotEnough);
        else
            Choose(BuyType.Diamond);
    }

    public void OnClickADBuy()
    {
        if (DisplayData.Data is null)
            return;
        if (Offer.ADTimes >= Offer.ADMaxTimes)
            Utils.UI.OpenUITips(Utils.StringKey.Tips_CountNotEnough);
        else
            Choose(BuyType.AD);
    }

    public override void OnClickBackGround() => Choose(BuyType.None);

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.挑战_购买次数界面);

    protected override void OnRefreshView(object? customParam)
    {
        TitleLabel.SetText(Offer.Title == "" ? "Title_PayTimes" : Offer.Title);
        // The default is a key and is looked up here, while the offer's own Desc goes in as given.
        DescLabel.SetTextEx(Offer.Desc == "" ? Utils.Text.GetLanguageText("Tips_ChallengeTimesNotEnough") : Offer.Desc);
        ADBtn.SetActive(Offer.ADTimes < Offer.ADMaxTimes);
        DiamondCostLabel.SetTextEx($"{Offer.DiamondCost}");
        // Each count says what it counts: a bare "3/3" over a button could be anything.
        DiamondCountLabel.SetText("BuyOrAdvert_BuysLeft", Remaining(Offer.DiamondTimes, Offer.DiamondMaxTimes));
        ADCountLabel.SetText("BuyOrAdvert_AdvertsLeft", Remaining(Offer.ADTimes, Offer.ADMaxTimes));
    }

    /// <summary>
    /// 1 used of 3 gives "2/3"; 5 used of 3 gives "0/3" rather than a negative count.
    /// </summary>
    private static string Remaining(int used, int max) => $"{Math.Max(0, max - used)}/{max}";

    private void Choose(BuyType choice)
    {
        DisplayData.Data?.OnClickEvent?.Invoke(choice);
        CloseSelf();
    }
}
