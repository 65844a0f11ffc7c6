/*
 * Lets the player choose a count and hands it back to whoever opened the window. OnInitDisplay
 * takes the goods, limit, price and currency from the parameter and the table. The buttons, the
 * slider and the typed text then all go through Choose, which keeps the count in range and calls
 * Refresh to redraw. OnClickBuy checks the count and the money, passes the id and count to the
 * opener's BuyEvent and closes; the purchase itself is made there.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIShopBuyConfirm : IUIDisplayData
{
    public Utils.UIParameter.UIShopBuyConfirm Data = new();
}

public sealed class ControllerUIShopBuyConfirm()
    : ParameterController<DataUIShopBuyConfirm, Utils.UIParameter.UIShopBuyConfirm>(
        (data, parameter) => data.Data = parameter
    );

/// <summary>Asks how many of a shop's goods to buy.</summary>
public sealed class UIShopBuyConfirm : UIDisplay<DataUIShopBuyConfirm>
{
    public ItemCommonPrefab Icon = null!;
    public Text NameLabel = null!;
    public Text? Desc;
    public Text Owner = null!;
    public Text Limit = null!;
    public Text? InputCount;
    public Text CostLbl = null!;
    public Image CostImg = null!;
    public InputField Input = null!;
    public Slider Slider = null!;

    /// <summary>How much of the goods the chosen count brings, where the count is of purchases and one may bring many.</summary>
    public Text? Gets;

    /// <summary>Above 0, the total rises by this with every purchase instead of being price times count.</summary>
    public int PriceAdd;

    /// <summary>Above 0, the most that is ever asked.</summary>
    public int PriceAddMax;

    private int rpcID;
    private int itemID;
    private int LmtTimes;
    private int _Count;
    private int Price;
    private long perPurchase;
    /// <summary>
    /// How much of the currency the player holds, read by ShowCurrency on opening and not again
    /// while the window is up.
    /// </summary>
    private long ownerPrice;

    private Utils.UIParameter.UIShopBuyConfirm Offer => DisplayData.Data;
    private int Left => Math.Max(0, LmtTimes - Offer.buyCount);

    private long realPrice
    {
        get
        {
            // With a price of 50 and a count of 3 the total is 150. With a PriceAdd of 10 and 2
            // already bought it is 50 + 10 * 5 = 100, and a PriceAddMax of 80 brings that down to
            // 80. The casts to long keep large products from overflowing.
            var total = PriceAdd < 1 ? (long)Price * _Count : Price + (long)PriceAdd * (Offer.buyCount + _Count);
            return PriceAddMax > 0 ? Math.Min(total, PriceAddMax) : total;
        }
    }

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickAdd() => Choose(_Count + 1);

    public void OnClickSub() => Choose(_Count - 1);

    /// <summary>
    /// Goes to the purchase limit, not to what the player can afford; OnClickBuy checks the money.
    /// </summary>
    public void OnClickMax() => Choose(Left);

    public void OnClickBuy()
    {
        // Choose lets the count fall below 1 only when nothing is left to buy.
        if (_Count < 1)
            Utils.UI.OpenUITips("Tips_Count_NotEnough");
        else if (ownerPrice < realPrice)
            Utils.UI.OpenUITips("BattleTips02");
        else
        {
            Offer.BuyEvent?.Invoke(rpcID, _Count);
            CloseSelf();
        }
    }

    protected override void OnInitDisplay()
    {
        Slider.OnValueChanged.AddListener(value => Choose((int)value));
        Input.OnValueChanged.AddListener(OnType);
        // Writes the last valid count back over text that was left empty or unreadable.
        Input.OnEndEdit.AddListener(_ => Choose(_Count));
        if (Offer.buyType == BuyConfirmType.LevelTicket)
            ShowCurrency(Const.DiamondID);
        else if (Offer.buyType == BuyConfirmType.Shop && Utils.Table.Load<DRCommodity>(Offer.id) is { } row)
        {
            (rpcID, itemID, LmtTimes) = (row.Id, row.Item.Keys.Last(), row.Lmt_Times);
            perPurchase = row.Item[itemID];
            // The opener's price already has the discount in it; the table's price serves only
            // when none was given.
            Price = Offer.price >= 1 ? Offer.price : row.Price;
            ShowCurrency(row.PayType[1]);
        }
        Choose(1);
    }

    protected override void OnRefreshView(object? customParam) => Refresh();

    private void ShowCurrency(int currency)
    {
        ownerPrice = ClientEntry.Global.GetItemCount(currency);
        CostImg.ShowIcon(Utils.Table.Load<DRItem>(currency));
    }

    private void OnType(string text)
    {
        // Text that is no number, such as a field just cleared, is left alone so that typing can
        // go on.
        if (int.TryParse(text, out var count))
            Choose(count);
    }

    private void Choose(int count)
    {
        // The lower bound comes first, so that the limit has the last word. With 5 left, 9 becomes
        // 5 and 0 becomes 1; with none left the result is 0.
        _Count = Math.Min(Math.Max(1, count), Left);
        Refresh();
    }

    private void Refresh()
    {
        InputCount.SetTextEx($"{_Count}");
        // Set without notifying, as is the slider below, or each redraw would call Choose again.
        Input.SetValueWithoutNotify($"{_Count}");
        // Without an item only the count is drawn, and the missing row is not logged.
        if (Utils.Table.Load<DRItem>(itemID, errorLog: false) is not { } item)
            return;

        // The range is set before the value, so that the count is not held to an older maximum.
        Slider.MaxValue = Left;
        Slider.SetValueWithoutNotify(_Count);
        CostLbl.SetTextEx(
            WidgetExtensions.Colored(
                $"{realPrice}",
                ownerPrice < realPrice ? WidgetExtensions.Short : WidgetExtensions.Plain
            )
        );
        NameLabel.SetText(item.Name);
        Desc.SetText(item.Desc);
        Owner.SetText("BuyShop_OwnedCount", ClientEntry.Global.GetItemCount(itemID));
        Limit.SetText("BuyShop_LimitCount", $"{Offer.buyCount}/{LmtTimes}");
        Icon.RefreshData(itemID, 0);
        // With 10 in each purchase and a count of 3, this shows 30.
        Gets.SetText("BuyShop_Gets", perPurchase * _Count, Utils.Text.GetLanguageText(item.Name));
    }
}
