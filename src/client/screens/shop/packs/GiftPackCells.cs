/*
 * Draws and sells one pack in a shop list, and fills rows of goods icons for packs and rewards.
 * Refresh loads the table row, takes the number bought from the player's gift bag, and shows the
 * normal or the sold-out face, while DrawPrice picks price, free text or advert mark. OnClickBuy
 * checks the limit again before it sends the purchase, and UpdatePage redraws the cell and then
 * tells the page. A page with a bundle must call SetOneKeyTable before Refresh, because a bought
 * bundle makes the day's paid packs count as taken.
 */
using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>How a pack is paid for.</summary>
public enum PackPayment
{
    /// <summary>
    /// These numbers are compared with the PayType column through casts, so they must stay equal to
    /// the values in the table.
    /// </summary>
    Free = 1,
    Money = 2,
    Advert = 3,
}

/// <summary>Goods shown in a row of icons, each marked when it was received.</summary>
public static class RewardIcons
{
    /// <summary>Fills the cells in order, continuing from <paramref name="start"/>, and gives the next free one.</summary>
    public static int Show(
        IReadOnlyList<ItemCommonPrefab> cells,
        IEnumerable<KeyValuePair<int, int>> goods,
        bool received,
        int start = 0
    )
    {
        var next = start;
        foreach (var (id, count) in goods)
        {
            // Goods beyond the last cell are dropped, and cells beyond the last good keep their
            // old state, so callers run HideAll first. With 4 cells, start 3 and 2 goods, the
            // first good fills cell 3 and 4 is returned.
            if (next >= cells.Count)
                break;

            var cell = cells[next++];
            cell.GameObject.SetActive(true);
            cell.RefreshData(id, count);
            cell.SetIsRecevied(received);
        }
        return next;
    }

    public static void HideAll(IEnumerable<ItemCommonPrefab> cells)
    {
        foreach (var cell in cells)
            cell.GameObject.SetActive(false);
    }
}

/// <summary>One pack: its goods, its limit in the period, and its price, free face or advert face.</summary>
public sealed class RepeatedGiftItem : GameComponent
{
    private const string AdvertPlace = SDKDefine.AdType_GoldShop;

    public ItemCommonPrefab[] Reward = [];
    public Text Price = null!;
    public Text limitLabel = null!;
    public Text giftName = null!;
    public Text desc = null!;
    public Image? icon;
    public GameObject adObj = null!;
    public GameObject sellOutObj = null!;
    public GameObject normalObj = null!;
    public GameObject reddot = null!;
    public Image? bgImg;
    public Sprite[] bgSprite = [];
    public Image? sellOutImg;
    /// <summary>
    /// Index 0 is the picture for a pack already taken, index 1 for one still to be had.
    /// </summary>
    public Sprite[] sellOutSprite = [];

    /// <summary>Says sold out, or claimed for a pack that was free or paid for by an advert.</summary>
    public Text? sellOutLabel;

    private Action? callBack;
    /// <summary>
    /// A snapshot from the last Refresh; null means that the player has no record for this pack,
    /// which counts as none bought.
    /// </summary>
    private GiftBag? GiftBag;
    private DRProduction? production;
    private DRProduction? oneKeyTable;
    private DRShop? shop;

    private static GlobalComponent Global => ClientEntry.Global;

    public DRProduction? Production => production;

    /// <summary>The day's bundle, which takes the paid packs of the selection with it.</summary>
    public void SetOneKeyTable(DRProduction? bundle) => oneKeyTable ??= bundle;

    public void Refresh(int tableId, Action? hook)
    {
        // The first hook given stays for the life of the cell, which lets UpdatePage pass null
        // without losing the page's callback.
        callBack ??= hook;
        GiftBag = Global.GiftBags.GiftBags_.GetValueOrDefault(tableId);
        var count = GiftBag?.BuyCount ?? 0;
        // With no table row the cell keeps its old look, and the null production makes later
        // clicks do nothing.
        if ((production = Utils.Table.Load<DRProduction>(tableId)) is not { } row)
            return;

        shop = Utils.Table.Load<DRShop>(row.ShopId);
        if (icon is not null && row.Icon.Length > 0)
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(row, nameof(row.Icon), icon);
        // Quality counts from 1, so quality 3 takes bgSprite[2]; a quality outside the array
        // leaves the background alone.
        if (bgImg is not null && row.Quality > 0 && row.Quality <= bgSprite.Length)
            bgImg.Sprite = bgSprite[row.Quality - 1];

        // The bundle covers just the paid daily packs; free and advert packs keep their own count.
        var received =
            IsTakenByBundle(oneKeyTable)
            && row is { Type: (int)ProductionType.EveryDayLimitPackage, PayType: (int)PackPayment.Money };
        // Raising the count to the limit sends the pack through the sold-out branch below. With a
        // limit of 3 and 1 bought, the label reads 3/3.
        if (received)
            count = row.Num;
        giftName.SetText(row.Name);
        desc.SetText(row.Desc);
        // Both faces are reset first, since the same cell is refreshed again after a purchase.
        sellOutObj.SetActive(false);
        normalObj.SetActive(true);
        limitLabel.SetActive(row.Num >= 1);
        // A limit of zero means no limit: the label is hidden and the count can't make the pack
        // sold out.
        if (row.Num >= 1)
        {
            limitLabel.SetText(row.RefreshType == 2 ? "Tips_DailyPurchase" : "GiftPack_Limit", $"{count}/{row.Num}");
            if (count >= row.Num)
            {
                normalObj.SetActive(false);
                sellOutObj.SetActive(true);
                received = true;
            }
        }
        if (sellOutImg is not null && sellOutSprite.Length >= 2)
            sellOutImg.Sprite = sellOutSprite[received ? 0 : 1];
        sellOutLabel?.SetText(row.PayType == (int)PackPayment.Money ? "Shop_SoldOut" : "Shop_Claimed");

        RewardIcons.HideAll(Reward);
        RewardIcons.Show(Reward, row.Content, received);
        DrawPrice(row);
        reddot.SetActive(row.PayType is (int)PackPayment.Free or (int)PackPayment.Advert && !received);
    }

    public void OnClickBuy()
    {
        if (production is not { } row)
            return;

        // A pack shown as sold out because the bundle took it is at its limit too.
        var bought =
            IsTakenByBundle(oneKeyTable)
            && row.Type == (int)ProductionType.EveryDayLimitPackage
            && row.PayType == (int)PackPayment.Money
                ? row.Num
                : GiftBag?.BuyCount ?? 0;
        if (row.Num >= 1 && bought >= row.Num)
        {
            Utils.UI.OpenUITips("Tips_ReachMax");
            return;
        }

        switch ((PackPayment)row.PayType)
        {
            // The page is updated from the reply, not here, so the count is not raised before the
            // purchase has gone through.
            case PackPayment.Free:
                _ = Global.RpcGiftBagBuy(row.Id, UpdatePage);
                break;
            case PackPayment.Advert:
                ChannelLogic.PlayVedio(
                    Placement(row),
                    watched =>
                    {
                        // An advert that was not watched sends no request, so the pack stays
                        // available.
                        if (watched)
                            _ = Global.RpcGiftBagBuy(row.Id, UpdatePage);
                    }
                );
                break;
            // Without a shop row there is nothing to order by, and the click falls through the
            // switch with no effect.
            case PackPayment.Money when shop is not null:
                _ = Global.RpcCreateNewOrder(
                    OrderType.GiftBag,
                    row,
                    row.Id,
                    (success, _, _) =>
                    {
                        if (success)
                            UpdatePage();
                    },
                    $"{shop.Id}"
                );
                break;
        }
    }

    public void UpdatePage()
    {
        // Replies can arrive after the page has rebuilt its list and destroyed this cell.
        if (IsDestroyed || production is null)
            return;

        Refresh(production.Id, null);
        callBack?.Invoke();
    }

    private static string Placement(DRProduction row) => $"{AdvertPlace}_{row.Id}";

    /// <summary>
    /// A missing bundle, a bundle without a limit and a bundle with no purchase record all give
    /// false, the last because comparing null with &gt;= is false.
    /// </summary>
    private static bool IsTakenByBundle(DRProduction? bundle) =>
        bundle is { Num: > 0 } && Global.GiftBags.GiftBags_.GetValueOrDefault(bundle.Id)?.BuyCount >= bundle.Num;

    private void DrawPrice(DRProduction row)
    {
        Price.SetActive(true);
        adObj.SetActive(false);
        switch ((PackPayment)row.PayType)
        {
            case PackPayment.Free:
                Price.SetText("Common_Free");
                break;
            case PackPayment.Money:
                Global.MDEvent_PurchasesShow(shop);
                Price.SetTextEx(Utils.Game.GetGoodsPrice(shop));
                break;
            case PackPayment.Advert:
                Price.SetActive(false);
                adObj.SetActive(true);
                // Where the channel has no adverts the pack could not be paid for, so the cell is
                // hidden.
                if (ChannelLogic.channelAdType == ChannelADType.NoAD)
                    Hide();
                Global.MDEvent_ADShow(Placement(row));
                break;
        }
    }
}
