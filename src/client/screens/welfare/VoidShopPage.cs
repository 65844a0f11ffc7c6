/*
 * Lists the goods of the shop that ShopId names and sells them. Refresh starts the countdown to
 * the shop's reset, and once the list is ready Fill has Shelf join each goods record to its table
 * row, drop the hidden ones and sort the rest. A cell works out how many are left; a tap opens a
 * confirm window, which gets BuyConfirm as its callback to send the purchase.
 */
using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>The fog shop: goods bought with the fog shards of the advert track, restocked each week.</summary>
public sealed class VoidShopPage : GameComponent
{
    public OSAGridAdapter list = null!;
    public CountdownCommon Countdown = null!;
    public int ShopId;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Refresh(object? userdata = null)
    {
        ChannelLogic.SendPageEvent(ShuShuPage.时空商店页面);
        // The tab switcher hides pages with SetActive(false) but shows one by calling Refresh
        // alone, so the page must turn itself on.
        SetActive(true);
        if (Global.ShopDatas.Shops.GetValueOrDefault(ShopId) is { } shop)
            Countdown.SetCountDown(shop.ResetTime);
        list.WhenInitialized(Fill);
    }

    /// <summary>The goods on show, by their place on the shelf.</summary>
    public static IEnumerable<VoidShopItemModel> Shelf(ShopData shop) =>
        shop
            .Goods.Values.Select(goods => (goods, row: Utils.Table.Load<DRCommodity>(goods.Id, errorLog: false)))
            .Where(entry => entry.row is { IsShow: true })
            .OrderBy(entry => entry.row!.Group)
            .Select(entry => new VoidShopItemModel(entry.goods, entry.row!));

    private void Fill()
    {
        // The shop is looked up again because this may run later than Refresh; if it is missing,
        // the list stays as it was.
        if (!IsDestroyed && Global.ShopDatas.Shops.GetValueOrDefault(ShopId) is { } shop)
            list.SetItems(Shelf(shop));
    }
}

public sealed class VoidShopItemModel(ShopGoodsData goods, DRCommodity commodity) : OSABaseModel
{
    public ShopGoodsData GoodsData = goods;
    public DRCommodity Commodity = commodity;
}

/// <summary>A shelf of the fog shop: the goods, how many may still be bought, and the price.</summary>
public sealed class VoidShopItemPrefab : OSABaseItem
{
    public new Text Name = null!;
    public Text RemingTime = null!;
    public ItemCommonPrefab Icon = null!;
    public ItemCommonConsume Consume = null!;
    public GameObject SoldOut = null!;
    public VoidShopItemModel? data;
    /// <summary>
    /// Purchases left, set by UpdateViews; OnClickBuy refuses at zero or below.
    /// </summary>
    public int lastTimes;

    public override void UpdateViews(OSABaseModel model)
    {
        data = model as VoidShopItemModel;
        // An incomplete model is dropped whole, since OnClickBuy tests only data itself for null
        // before it reads the goods.
        if (data is not { Commodity: { } row, GoodsData: { } goods })
        {
            data = null;
            return;
        }

        GameObject.Name = $"Shelf{row.Group}";
        foreach (var (item, count) in row.Item)
        {
            if (Utils.Table.Load<DRItem>(item, errorLog: false) is not null)
                Icon.RefreshData(item, count);
        }
        // Last throws on an empty collection, so the count is tested first.
        if (row.Item.Count > 0 && Utils.Table.Load<DRItem>(row.Item.Keys.Last(), errorLog: false) is { } last)
            Name.SetText(last.Name);

        // A limit of 5 with 3 bought leaves 2; with 5 bought it leaves 0 and the sold-out sign
        // shows.
        lastTimes = row.Lmt_Times - goods.BuyCount;
        RemingTime.SetText("Tips_RemainingTimes", lastTimes);
        // The second entry is the one used, so a shorter list leaves the price undrawn.
        if (row.PayType.Count > 1)
            Consume.Refresh(row.Price, row.PayType[1]);
        SoldOut.SetActive(lastTimes <= 0);
    }

    public void OnClickBuy()
    {
        if (data is null || lastTimes <= 0)
            return;

        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIShopBuyConfirm,
            new Utils.UIParameter.UIShopBuyConfirm
            {
                buyType = BuyConfirmType.Shop,
                id = data.GoodsData.Id,
                buyCount = data.GoodsData.BuyCount,
                BuyEvent = BuyConfirm,
            }
        );
    }

    public void BuyConfirm(int id, int count) =>
        ClientEntry
            .Global.RpcShopBuy(
                id,
                count,
                () => DataContainerUpdateEventManager.AddEvent(nameof(ItemModel), ClientEntry.Global.ItemList)
            )
            .Forget();
}
