/*
 * Shows the price of a draw and sends the draw when pressed. SetData gives the pool and the
 * callbacks, UpdateInfo picks a price, and SetInfo draws it and keeps whether the player can pay,
 * which OnCostBtn then goes by. While the component is enabled, the refresh event runs the same
 * steps again, so the kept answer follows the wallet.
 */
using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

/// <summary>Draws once or ten times from a pool, at the first of its prices that the player can pay.</summary>
public sealed class ShopCostBtn : GameComponent
{
    public GameObject pricecost = null!;
    public Image icon = null!;
    public Text Price = null!;
    public GameObject itemcost = null!;
    public Image itemIcon = null!;
    public Text itemNum = null!;
    public GameObject discountObj = null!;
    public GameObject reddot = null!;

    /// <summary>Draws for one press: 1 or 10.</summary>
    public int multip = 1;

    private DRGachaSchedule? curtable;
    private DRItem? costTable;
    private bool isCanCost;
    private Action? callBack;
    private Action? UpdateItemNum;

    /// <param name="callBack">Runs after a draw.</param>
    /// <param name="updateItemNum">Runs after the wallet has changed.</param>
    public void SetData(DRGachaSchedule table, Action? callBack = null, Action? updateItemNum = null)
    {
        (curtable, this.callBack, UpdateItemNum) = (table, callBack, updateItemNum);
        // Cleared first, because UpdateInfo can return without reaching SetInfo and would leave
        // the dot of the pool before.
        reddot.SetActive(false);
        UpdateInfo();
    }

    /// <summary>
    /// Only stores the count; the price shown changes with the next UpdateInfo.
    /// </summary>
    public void SetMultip(int draws) => multip = draws;

    public void UpdatePage()
    {
        UpdateInfo();
        UpdateItemNum?.Invoke();
    }

    public void UpdateInfo()
    {
        if (curtable is null || multip is not (1 or PoolOffer.TenDraws))
            return;

        // Only a known record that says the first ten are untaken counts as untaken. A pool with
        // no record counts as taken, so no discount is shown for it.
        var firstTenTaken =
            ClientEntry.Global.GachaInfo.Gachas.GetValueOrDefault(curtable.Id) is not { FirstTenBox: false };
        var isDiscount = curtable.IsFirstTen(multip, firstTenTaken);
        discountObj.SetActive(isDiscount);
        // When no price is chosen, the one drawn before stays.
        if (PoolOffer.Choose(curtable.Prices(multip, firstTenTaken)) is { } price)
            SetInfo(price.Item, price.Cost, price.Held, isDiscount);
    }

    public void SetInfo(int id, int cost, long totalCount, bool isDiscount)
    {
        var isDiamond = id == Const.DiamondID;
        costTable = Utils.Table.Load<DRItem>(id);
        isCanCost = totalCount >= cost;
        pricecost.SetActive(isDiamond);
        itemcost.SetActive(!isDiamond);
        (isDiamond ? icon : itemIcon).ShowIcon(costTable);
        (isDiamond ? Price : itemNum).SetTextEx($"X{cost}");
        // The dot marks a draw that can be paid with an item other than diamonds, at the ordinary
        // price.
        reddot.SetActive(!isDiamond && isCanCost && !isDiscount);
    }

    public void OnClickPurchaseBtn() => OnCostBtn();

    public void OnCostBtn()
    {
        // There is no item to pay with until SetInfo has run, so an earlier press does nothing.
        if (curtable is not { } pool || costTable is null)
            return;
        if (!isCanCost)
        {
            var isDiamond = costTable.Id == Const.DiamondID;
            Utils.UI.OpenUITips(isDiamond ? "DiamondNotEnough_Title" : "Tips_ItemCountNotEnough");
            return;
        }

        var kind = (ShowResultType)pool.Type;
        var isCall = kind is ShowResultType.StarRecruit or ShowResultType.GachaActivity;
        _ = ClientEntry.Global.RpcGacha(
            pool.Request(multip),
            () =>
            {
                // Runs from the request's callback, not at the press, so the sound and the owner's
                // update wait for the draw.
                callBack?.Invoke();
                Utils.Sound.PlaySound(isCall ? AudioIDType.StarCall : AudioIDType.DrawEquip);
            },
            kind
        );
    }

    /// <summary>
    /// The event is static and outlives this component, so each subscription needs the removal in
    /// OnDisable; otherwise hidden buttons would go on being called.
    /// </summary>
    protected override void OnEnable() => GlobalComponent.RefreshPageEvent += UpdatePage;

    protected override void OnDisable()
    {
        base.OnDisable();
        GlobalComponent.RefreshPageEvent -= UpdatePage;
    }
}
