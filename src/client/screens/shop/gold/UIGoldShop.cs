/*
 * Sells packs of gold or food whose worth follows the player's patrol income. The controller
 * redraws the view when the shop data changes and asks the server for stock when the time data
 * changes; the reply raises the shop event, which leads to the redraw. UIGoldShop picks the store,
 * reads the income once and hands it to the cells before filling them. Each GoldShopItemPrefab
 * then decides whether its pack is free, costs an advert or has a price, and sends the purchase.
 */
using proto.shop;

namespace Lanternmarch.Client;

public sealed class DataUIGoldShop : IUIDisplayData
{
    public int storeId;
}

public sealed class ControllerUIGoldShop : UIController<DataUIGoldShop, Utils.UIParameter.UIGoldShop>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIGoldShop parameter)
    {
        SetGlobalDataChangeCall<ShopDatas>(() => DisplayDataChange());
        SetGlobalDataChangeCall<TimeData>(AskForStock);
        // Set before the display is told to change, because the view chooses its store from it.
        DisplayData.storeId = parameter.storeId;
        DisplayDataChange();
    }

    /// <summary>The server restocks a shop when it is next looked at.</summary>
    public static void AskForStock() =>
        ClientEntry
            .Global.RpcShopInfo(() =>
                DataContainerUpdateEventManager.AddEvent(nameof(ShopDatas), ClientEntry.Global.ShopDatas)
            )
            .Forget();
}

/// <summary>Packs of gold or food, each worth some hours of the player's patrol income.</summary>
public sealed class UIGoldShop : UIDisplay<DataUIGoldShop>
{
    public const int GoldStore = 14001;
    public const int FoodStore = 14002;

    // The dialog's frame above and below its body, and a gap under the banner.
    private const float BodyMargins = 70 + 32 + 16;

    public Text title = null!;
    public GameObject goldRoot = null!;
    public GameObject foodRoot = null!;
    public GoldShopItemPrefab[] itemlist = [];
    public CountdownCommon countdown = null!;
    public MonthCardTips Banner = null!;
    public RectTransform Window = null!;

    private List<ShopGoodsData> goodsList = [];
    private int income;
    private int storeId = GoldStore;
    /// <summary>
    /// The window's height before any growth, taken once. Reading it again later would take a grown
    /// window for the base, and it could not shrink back.
    /// </summary>
    private float _baseHeight;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    public void InitInfo()
    {
        RedDotManage.UpdateRedHot(RedDotType.GoldShop);
        // Until the shop's data has arrived the cells stay as they are; the data event brings the
        // view back here.
        if (Global.ShopDatas.Shops.GetValueOrDefault(storeId) is not { } shop)
            return;

        // Sorted by id because a dictionary promises no order, and a pack should keep its cell
        // between refreshes.
        goodsList = [.. shop.Goods.Values.OrderBy(goods => goods.Id)];
        // Zip stops at the shorter list, so surplus goods get no cell and surplus cells are not
        // touched.
        foreach (var (cell, goods) in itemlist.Zip(goodsList))
        {
            // The income must come first, since Refresh multiplies the award by it.
            cell.SetIncomeAdd(income, storeId);
            cell.Refresh(goods);
        }
        // At the reset time the view asks for new stock, and the redraw that follows starts the
        // next countdown.
        countdown.SetCountDown(shop.ResetTime, ControllerUIGoldShop.AskForStock);
    }

    protected override void OnInitDisplay()
    {
        // An id below 1 keeps the default, the gold store.
        if (DisplayData.storeId >= 1)
            storeId = DisplayData.storeId;
        // Any store other than gold is presented as food.
        var isGold = storeId == GoldStore;
        ChannelLogic.SendPageEvent(isGold ? ShuShuPage.银币商店页面 : ShuShuPage.星愿_食物商店界面);
        title.SetText(isGold ? "UIGoldShop_GoldTitle" : "UIGoldShop_FoodTitle");
        goldRoot.SetActive(isGold);
        foodRoot.SetActive(!isGold);
        income = Global.GetPatrolBaseIncome(isGold ? Const.SilverCoinID : Const.FoodID);
        // The banner may change its height while the view is open, so the window is measured again
        // then.
        Banner.Changed = MakeRoomForBanner;
        MakeRoomForBanner();
    }

    /// <summary>The window grows below the countdown by as much as the banner's rows need.</summary>
    private void MakeRoomForBanner()
    {
        _baseHeight = _baseHeight > 0 ? _baseHeight : Window.SizeDelta.Y;
        var banner = Banner.ShownHeight();
        var needed =
            banner > 0 ? -Banner.RequireComponent<RectTransform>().AnchoredPosition.Y + banner + BodyMargins : 0;
        // With the banner 200 below the top, 300 high and margins of 118, the body needs 618: a
        // base of 500 grows to 618, a base of 700 stays. A hidden banner needs 0 and gives the
        // base back.
        Window.SizeDelta = Window.SizeDelta with { Y = Math.Max(_baseHeight, needed) };
    }

    protected override void OnRefreshView(object? customParam) => InitInfo();
}

/// <summary>One pack: free a few times a day, then for an advert, or for a price.</summary>
public sealed class GoldShopItemPrefab : GameComponent
{
    private const int FreeThenAdvert = 1;
    private const int HoursOfFood = 16;

    public Image icon = null!;
    public Sprite?[] iconsprite = [];
    public Text tips = null!;
    public ItemCommonConsume awardObj = null!;
    public Text remainTimes = null!;
    public Image btnImg = null!;
    public GameObject FreeObj = null!;
    public GameObject adObj = null!;
    public ItemCommonConsume consumeObj = null!;
    public GameObject reddot = null!;

    private ShopGoodsData? curGoods;
    private DRCommodity? curCommodityTable;
    private int patroIncome;
    private bool isFree;

    /// <summary>
    /// Purchases left under the pack's limit, or 0 before a row is loaded.
    /// </summary>
    private int Left => curCommodityTable is { } row ? row.Lmt_Times - (curGoods?.BuyCount ?? 0) : 0;

    public void SetIncomeAdd(int income, int storeid)
    {
        // The first income of 1 or more is kept, and later calls change neither it nor the icon.
        if (patroIncome >= 1)
            return;

        patroIncome = income;
        icon.Sprite = iconsprite.ElementAtOrDefault(storeid == UIGoldShop.GoldStore ? 0 : 1) ?? icon.Sprite;
    }

    public void Refresh(ShopGoodsData? goods)
    {
        curGoods = goods;
        if (goods is null || Utils.Table.Load<DRCommodity>(goods.Id) is not { } row)
        {
            curGoods = null;
            SetActive(false);
            return;
        }

        SetActive(true);
        curCommodityTable = row;
        isFree = false;
        foreach (var (item, count) in row.Item)
        {
            var hours = Utils.Table.Load<DRItem>(item)?.Value ?? 0;
            tips.SetText("UIGoldShop_Hour", hours);
            // Two items of 4 hours at an income of 150 show 1200. A pack with several kinds of
            // item shows the last, as each pass writes to the same fields.
            awardObj.Refresh(
                count * hours * patroIncome,
                Utils.Table.Load<DRItem>(item)?.Type == HoursOfFood ? Const.FoodID : Const.SilverCoinID,
                1
            );
        }

        reddot.SetActive(false);
        var left = Left;
        btnImg.Sprite = ClientEntry.MaterialCache.CommonButton.ElementAtOrDefault(left < 1 ? 2 : 0) ?? btnImg.Sprite;
        btnImg.SetGray(left < 1);
        remainTimes.SetText("UIGoldShop_RemainTimes", Math.Max(0, left));
        // The second number is how many purchases are free. With 2 free and a limit of 5, the
        // first two are free, the next three cost an advert, and then none is left.
        if (row.PayType is [FreeThenAdvert, var free, ..])
        {
            reddot.SetActive(left > 0);
            var advert = free - goods.BuyCount < 1;
            if (advert)
                ClientEntry.Global.MDEvent_ADShow(SDKDefine.AdType_GoldShop);
            isFree = !advert;
            FreeObj.SetActive(!advert);
            adObj.SetActive(advert);
            consumeObj.SetActive(false);
            return;
        }

        consumeObj.SetActive(true);
        // For a priced pack the second entry of PayType is the currency's item id, so the list
        // must have at least two entries.
        consumeObj.Refresh(row.Price, row.PayType[1]);
        FreeObj.SetActive(false);
        adObj.SetActive(false);
    }

    public void OnClickPayBtn()
    {
        if (curGoods is not { } goods || curCommodityTable is not { } row)
            return;

        if (Left < 1)
        {
            Utils.UI.OpenUITips("Tips_Count_NotEnough");
            return;
        }
        // Free and advert packs cost no currency, so they skip the balance check. CanPayOrTip gets
        // the currency and price as a pair.
        if (
            row.PayType is not [FreeThenAdvert, ..]
            && !ClientEntry.Global.CanPayOrTip([KeyValuePair.Create(row.PayType[1], row.Price)])
        )
            return;
        if (row.PayType is [FreeThenAdvert, ..] && !isFree)
            ChannelLogic.PlayVedio(
                SDKDefine.AdType_GoldShop,
                watched =>
                {
                    // The purchase is sent once the advert has been watched; leaving it early uses
                    // up nothing.
                    if (watched)
                        Buy(goods.Id);
                }
            );
        else
            Buy(goods.Id);
    }

    private static void Buy(int id) =>
        ClientEntry
            .Global.RpcShopBuy(
                id,
                1,
                () => DataContainerUpdateEventManager.AddEvent(nameof(ItemModel), ClientEntry.Global.ItemList)
            )
            .Forget();
}
