/*
 * Keeps the shops' contents in ShopDatas and sends purchases and refreshes to the server.
 * RpcShopInfo replaces all shops at once, while RpcShopBuy and RpcShopRefresh get a single shop
 * back and put it in place through StoreShop. RpcShopBuy also turns down outfits already held and
 * reports each step of the purchase; PrcBuyShopGems only passes the reply's text to its caller and
 * leaves ShopDatas as it is.
 */
using proto.errors;
using proto.shop;

namespace ClientFramework;

// The shops that sell goods for the game's own currencies.
public partial class GlobalComponent
{
    private const string OutfitHeldTip = "Tips_OutfitHeld";

    private static readonly TableErrCode ShopBuyErrors = new ShopBuyErrCode();

    public ShopDatas ShopDatas { get; private set; } = new();

    /// <summary>Whether the item unlocks an outfit that the player has, or already has the piece for.</summary>
    public bool HoldsOutfit(int item) =>
        Outfits.Held(Utils.Table.Load<DRItem>(item, errorLog: false), UnlockRoleSkinList.Contains, GetItemCount);

    public Task RpcShopInfo(Action? UpdatePage = null) =>
        Request(
            C_SMsg.RpcShopInfo,
            "",
            text =>
            {
                // A reply that yields no data becomes an empty set of shops, so readers never meet
                // null here.
                ShopDatas = DeserializeRpcData(ShopDatas.Parser, text, json: false) ?? new ShopDatas();
                UpdatePage?.Invoke();
            }
        );

    /// <param name="itemId">The goods' id.</param>
    public async Task RpcShopBuy(int itemId, int itemCnt, Action? UpdatePage = null)
    {
        // An unknown id ends quietly, with no tip, report or callback.
        if (Utils.Table.Load<DRCommodity>(itemId) is not { } goods)
            return;

        // The last item stands for the goods in the reports, but the outfit check looks at all of
        // them: one held outfit refuses the whole purchase.
        var (item, count) = goods.Item.LastOrDefault();
        if (goods.Item.Keys.Any(HoldsOutfit))
        {
            Utils.UI.OpenUITips(OutfitHeldTip);
            return;
        }

        var name = Utils.Text.GetLanguageText(Utils.Table.Load<DRItem>(item, errorLog: false)?.Name ?? "");
        void Report(string step, string reasonKey = "", string reason = "") =>
            ChannelLogic.SendEvent(
                $"ItemShop_Buy_{step}",
                "item_id",
                $"{item}",
                "item_num",
                $"{count}",
                "item_name",
                name,
                "shop_type",
                $"{itemId}",
                reasonKey,
                reason
            );

        Report("Click");
        // Lasts until the method returns, so it covers the awaited reply and ends after a failure
        // too.
        using var wish = WishForRewards();
        var payload = new ShopBuyReq { GoodsId = itemId, Num = itemCnt }.ToString();
        try
        {
            // StoreShop is handed to the call, so the shop is already replaced when UpdatePage
            // draws it. A missing reply is thrown to share the failure report below.
            _ =
                await RpcServerAsync(C_SMsg.RpcShopBuy, payload, ShopData.Parser, StoreShop, wait: true)
                ?? throw new ServiceException(MissingReply);
            UpdatePage?.Invoke();
            Report("Success");
        }
        catch (Exception error)
        {
            Report("Failed", "FailedReason", error.Message);
            ProcessServerException(C_SMsg.RpcShopBuy, payload, error, translator: ShopBuyErrors);
        }
    }

    public Task RpcShopRefresh(int storeId, Action? UpdatePage = null) =>
        Fetch(
            C_SMsg.RpcShopRefresh,
            storeId,
            ShopData.Parser,
            reply =>
            {
                // Stored first, because the page and the badge both read the shop.
                StoreShop(reply);
                UpdatePage?.Invoke();
                UpdateBadges(RedDotType.ItemShop);
            }
        );

    /// <summary>Buys by a bare shop id. Gives the reply's text, or null after a failure.</summary>
    public async Task<string?> PrcBuyShopGems(int shopId, Action? _callBack = null)
    {
        // Set only when the request hands over its text, so null tells the caller of a failure.
        string? answer = null;
        if (await Request(C_SMsg.RpcShopBuy, $"{shopId}", text => answer = text))
            _callBack?.Invoke();
        return answer;
    }

    /// <summary>
    /// Adds the shop or replaces the one with its id, leaving the others alone. The event bears the
    /// name of the whole set but carries only this shop.
    /// </summary>
    private void StoreShop(ShopData shop)
    {
        ShopDatas.Shops[shop.Id] = shop;
        DataContainerUpdateEventManager.AddEvent(nameof(ShopDatas), shop);
    }

    /// <summary>
    /// Gives the server's refusal of an outfit already bought the same tip as the check made before
    /// sending, and leaves other errors to ProcessErrCode.
    /// </summary>
    private sealed class ShopBuyErrCode() : TableErrCode(new ProcessErrCode(), (err.AlreadyBought, OutfitHeldTip));
}
