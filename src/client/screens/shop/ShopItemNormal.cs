/*
 * Draws one offer and carries out its purchase. Refresh keeps the goods and the shop's id, and
 * DrawButton keeps the price, for the click that follows. OnClickBuy takes free goods singly, at
 * once or after an advert, and sends priced goods to a window that asks for the count and calls
 * BuyConfirm back. BuyConfirm sends the request, and its callback announces the changed items,
 * updates the red dots and tells the owner.
 */
using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>One offer on a shop's shelf: bought for its price, for nothing or for an advert.</summary>
public sealed class ShopItemNormal : GameComponent
{
    public ItemCommonPrefab Item = null!;
    public new Text Name = null!;
    public GameObject DiscountRoot = null!;
    public Text DiscountDesc = null!;
    public Text LimitDesc = null!;
    public GameObject FreeRoot = null!;
    public GameObject CostRoot = null!;
    public ItemCommonConsume Cost = null!;
    public GameObject adsObj = null!;
    public GameObject SellOver = null!;

    /// <summary>Says sold out, or claimed for goods that were free.</summary>
    public Text SellOverLabel = null!;

    /// <summary>Covers an outfit that the player has: it is not sold twice.</summary>
    public GameObject Owned = null!;
    public GameObject reddot = null!;

    private ShopGoodsData? Data;
    private int _ShopId;
    /// <summary>
    /// The price after the discount, or 0 for free goods. DrawButton sets it and AskHowMany passes
    /// it to the confirm window.
    /// </summary>
    private int curPrice;
    private Action<int>? UpdatePage;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <param name="updatePage">Gets the goods' id after a purchase. The first one given is kept.</param>
    public void Refresh(ShopGoodsData data, int shopId, Action<int>? updatePage)
    {
        UpdatePage ??= updatePage;
        (Data, _ShopId) = (data, shopId);
        if (Utils.Table.Load<DRCommodity>(data.Id) is not { } row)
            return;

        // When the goods bring several items, the last one stands for the offer, as it does in the
        // confirm window. An empty map would throw here, so each row needs at least one item.
        var (item, count) = row.Item.Last();
        Item.RefreshData(item, count);
        Name.SetText(Utils.Table.Load<DRItem>(item)?.Name);
        LimitDesc.SetText("GiftPack_Limit", $"{data.BuyCount}/{row.Lmt_Times + ExtraFreeTimes(row)}");
        // The label shows what is left of 100: a Discount of 80 reads as 20. At 0 the label is
        // hidden.
        DiscountDesc.SetText("Shop_Discount", 100 - data.Discount);
        DiscountRoot.SetActive(data.Discount > 0);
        var owned = row.Item.Keys.Any(Global.HoldsOutfit);
        Owned.SetActive(owned);
        // An outfit the player has shows its own cover, so the sold-out cover gives way to it and
        // the two are never up together.
        SellOver.SetActive(!owned && data.BuyCount >= row.Lmt_Times);
        SellOverLabel.SetText(row.IsFree() ? "Shop_Claimed" : "Shop_SoldOut");
        reddot.SetActive(row.IsFree() && data.BuyCount < row.Lmt_Times);
        DrawButton(row, data);
    }

    public void OnClickBuy()
    {
        if (Data is null || Utils.Table.Load<DRCommodity>(Data.Id) is not { } row)
            return;

        if (!row.IsFree())
            AskHowMany(row.Id);
        else if (IsStillFree(row, Data))
            BuyConfirm(row.Id, 1);
        else
            ChannelLogic.PlayVedio(
                SDKDefine.AdType_SMShop,
                watched =>
                {
                    // An advert that was not watched buys nothing.
                    if (watched)
                        BuyConfirm(row.Id, 1);
                }
            );
    }

    /// <summary>
    /// Also given to the confirm window as its BuyEvent, so both ways of buying end in the same
    /// updates.
    /// </summary>
    public void BuyConfirm(int id, int count) =>
        _ = Global.RpcShopBuy(
            id,
            count,
            () =>
            {
                DataContainerUpdateEventManager.AddEvent(nameof(ItemModel), Global.ItemList);
                UpdateReddot(id);
                UpdatePage?.Invoke(id);
            }
        );

    /// <summary>
    /// Only free goods are handled, since a priced purchase cannot clear a dot for free ones. The
    /// method has no shop id, so the dots of both shops are worked out again.
    /// </summary>
    public static void UpdateReddot(int id)
    {
        if (Utils.Table.Load<DRCommodity>(id)?.IsFree() != true)
            return;

        RedDotManage.UpdateRedHot(RedDotType.DailyShop);
        RedDotManage.UpdateRedHot(RedDotType.ItemShop);
    }

    private static int ExtraFreeTimes(DRCommodity row) =>
        (int)Global.GetAppointItemAddValue(PrivilegeType.AppointItemFreeTimes, row.Id);

    /// <summary>
    /// For free goods the second entry of PayType is the number of takes without an advert; for
    /// priced goods it is the currency. With 1 there and 1 extra, the takes at counts 0 and 1 need
    /// no advert and the one at count 2 does.
    /// </summary>
    private static bool IsStillFree(DRCommodity row, ShopGoodsData goods) =>
        goods.BuyCount < row.PayType[1] + ExtraFreeTimes(row);

    /// <summary>
    /// Exactly one of the three buttons is shown: free, advert or price.
    /// </summary>
    private void DrawButton(DRCommodity row, ShopGoodsData goods)
    {
        var needsAdvert = row.IsFree() && !IsStillFree(row, goods);
        FreeRoot.SetActive(row.IsFree() && !needsAdvert);
        adsObj.SetActive(needsAdvert);
        CostRoot.SetActive(!row.IsFree());
        curPrice = row.IsFree() ? 0 : row.PriceAt(goods.Discount);
        // Where the channel has no adverts, a free offer is hidden whole, even if a take without
        // an advert remains.
        if (!row.IsFree())
            Cost.Refresh(curPrice, row.PayType[1]);
        else if (ChannelLogic.channelAdType == ChannelADType.NoAD)
            Hide();
        if (needsAdvert)
            Global.MDEvent_ADShow(SDKDefine.AdType_SMShop);
    }

    private void AskHowMany(int id)
    {
        // The bought count is read afresh from the global shop data, and goods no longer found
        // there open no window.
        if (Global.ShopDatas.Shops.GetValueOrDefault(_ShopId)?.Goods.GetValueOrDefault(id) is not { } goods)
            return;

        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIShopBuyConfirm,
            new Utils.UIParameter.UIShopBuyConfirm
            {
                buyType = BuyConfirmType.Shop,
                id = id,
                buyCount = goods.BuyCount,
                price = curPrice,
                BuyEvent = BuyConfirm,
            }
        );
    }
}
