/*
 * Shows one shop's goods and the state of its refresh button. Refresh takes the shop's data,
 * rebuilds the shelf and hands over to UpdatePage, which shows only a restock countdown for a shop
 * without a refresh price, and otherwise offers free refreshes before paid ones. UpdatePage also
 * sets the two flags that decide what OnClickRefresh does. When a free refresh falls due,
 * RpcNewData asks the server, and the answer comes back in through Refresh.
 */
using proto.shop;

namespace Lanternmarch.Client;

/// <summary>A shop's goods, with its refresh button or the time to its next restock.</summary>
public sealed class EveryDayShop : GameComponent
{
    public Transform Root = null!;
    public GameObject Item = null!;

    /// <summary>Its object also carries the countdown to the restock.</summary>
    public Text refreshTimes = null!;
    public CountdownCommon nextFreeTime = null!;
    public GameObject costBtn = null!;
    public GameObject freeObj = null!;
    public GameObject costObj = null!;
    public ItemCommonConsume consumeObj = null!;

    private CountdownCommon? _refreshTime;
    private ShopData? Data;
    /// <summary>
    /// True when a free refresh is left or the player holds enough to pay for one. It does not
    /// cover the limit on paid refreshes, which noneLeft holds.
    /// </summary>
    private bool isCanRefresh;

    /// <summary>The paid refreshes used up: the server refuses another until the restock.</summary>
    private bool noneLeft;

    /// <summary>The overdue time already asked about: a server whose clock lags must not be asked without end.</summary>
    private long _askedAbout;

    private static GlobalComponent Global => ClientEntry.Global;
    private CountdownCommon refreshTime => _refreshTime ??= refreshTimes.RequireComponent<CountdownCommon>();

    public override void Refresh(object? userdata = null)
    {
        // Null arrives when the shop is not among the known ones; the shelf then stays as it was.
        if (userdata is not ShopData shop)
            return;

        Data = shop;
        Root.DestroyChildren();
        // Goods without a table row, or with one not marked to be shown, are left out. The sort is
        // stable, so goods of one group keep the order of the map.
        var shelf =
            from goods in shop.Goods.Values
            let row = Utils.Table.Load<DRCommodity>(goods.Id)
            where row is { IsShow: true }
            orderby row.Group
            select goods;
        foreach (var goods in shelf)
            Utils.UI.InstantiateUI(Item, Root).RequireComponent<ShopItemNormal>().Refresh(goods, shop.Id, null);
        UpdatePage();
    }

    public void UpdatePage()
    {
        if (Data is null || Utils.Table.Load<DRStore>(Data.Id) is not { } store)
            return;

        nextFreeTime.SetActive(false);
        // Reset before the early return below, so that no answer from an earlier pass remains.
        isCanRefresh = noneLeft = false;
        refreshTime.ResetData();
        costBtn.SetActive(store.RefreshCost.Count > 0);
        if (store.RefreshCost.Count == 0)
        {
            refreshTime.UpdateType(store.RefreshType, "ShopUI_DailyStoreTimeTitle");
            return;
        }

        var free = 0;
        if (store.FreeRefresh is [var granted, var interval])
        {
            var extra = (int)Global.GetAppointItemAddValue(PrivilegeType.RandomShoopFreeRefreshTimes, Data.Id);
            // Extra refreshes are used up before the wait starts. With 1 granted and 1 extra, one
            // use leaves 1, which is not below the grant, so no countdown; a second use leaves 0
            // and starts it.
            free = granted + extra - Data.FreeRefreshTimes;
            if (free < granted)
                AwaitFreeRefresh(Data, interval);
        }

        isCanRefresh = free > 0;
        freeObj.SetActive(free > 0);
        costObj.SetActive(free < 1);
        if (free > 0)
            refreshTimes.SetText("ShopUI_StoreDes1", free);
        else
            OfferPaidRefresh(store, Data);
    }

    public void RpcNewData() =>
        _ = Global.RpcShopInfo(() =>
        {
            // The answer may come after this component is destroyed. The shop is looked up again
            // by id, so the latest data is drawn.
            if (!IsDestroyed && Data is not null)
                Refresh(Global.ShopDatas.Shops.GetValueOrDefault(Data.Id));
        });

    public void OnClickRefresh()
    {
        if (Data is null)
            return;

        // Tested first, because isCanRefresh can be true for a full wallet even when no paid
        // refresh is left.
        if (noneLeft)
            Utils.UI.OpenUITips("ShopUI_NoRefreshLeft");
        else if (isCanRefresh)
            _ = Global.RpcShopRefresh(Data.Id);
        else
            Utils.UI.OpenUITips("Tips_Count_NotEnough");
    }

    private void AwaitFreeRefresh(ShopData shop, int interval)
    {
        // Each used refresh returns one interval after the one before. With the last at 1000, an
        // interval of 600 and two used, the times are 1600 and 2200; at 1700 the countdown runs to
        // 2200. When all have passed the result is 0, and the server is asked once for that last
        // refresh time.
        var next = Enumerable
            .Range(1, shop.FreeRefreshTimes)
            .Select(returned => shop.LastFreeRefreshTime + (long)interval * returned)
            .FirstOrDefault(time => Utils.TimeHelp.CurTime < time);
        if (next > 0)
        {
            nextFreeTime.SetActive(true);
            nextFreeTime.SetCountDown(next, RpcNewData, _strKey: "ShopUI_StoreDes2");
        }
        else if (_askedAbout != shop.LastFreeRefreshTime)
        {
            _askedAbout = shop.LastFreeRefreshTime;
            RpcNewData();
        }
    }

    private void OfferPaidRefresh(DRStore store, ShopData shop)
    {
        // With several prices, holding enough for any one allows the refresh, while the display
        // keeps the last one drawn.
        foreach (var (item, cost) in store.RefreshCost)
        {
            var held = Global.GetItemCount(item);
            consumeObj.Refresh(cost, item, held);
            isCanRefresh |= held >= cost;
        }
        var left = Math.Max(0, store.RefreshCount - shop.RefreshTimes);
        refreshTimes.SetText("ShopUI_StoreDes5", left);
        noneLeft = left == 0;
    }
}
