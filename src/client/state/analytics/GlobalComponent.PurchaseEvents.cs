/*
 * Reports each stage of a purchase: shown, clicked, failed and paid. The methods that take a table
 * row first ask StoreProductOf for its store id and name, and stop when there is none. A paid
 * order is also sent to Adjust and updates the first-recharge flag and a one-time mark. An order
 * delivered late has only its store id, so it takes a shorter route of its own.
 */
namespace ClientFramework;

// What is reported about purchases. Goods without a store product report nothing.
public partial class GlobalComponent
{
    private const int MysteryCardProduct = 3102;

    public void MDEvent_PurchasesShow(GameDataRowBase? row)
    {
        // A positional pattern does not match null, so this both tests for a product and unpacks
        // it.
        if (StoreProductOf(row) is var (product, name))
            ChannelLogic.SendEvent(
                EMEvent.In_appPurchases_show,
                "In_appPurchasesID",
                product,
                "In_appPurchasesName",
                name
            );
    }

    public void MDEvent_PurchasesClick(GameDataRowBase? row)
    {
        if (StoreProductOf(row) is var (product, name))
            ChannelLogic.SendEvent(
                EMEvent.In_appPurchases_BuyClick,
                new EMEvent.In_appPurchases_BuyClickData(product, name)
            );
    }

    public void MDEvent_PurchasesFailed(GameDataRowBase? row, string serverOrderID, string orderId, string faildReason)
    {
        if (StoreProductOf(row) is var (product, name))
            ChannelLogic.SendEvent(
                EMEvent.In_appPurchases_BuyFailed,
                new EMEvent.In_appPurchases_BuyFailedData(product, serverOrderID, orderId, name, faildReason)
            );
    }

    public void MDEvent_PurchasesSucess(GameDataRowBase? row, string serverOrderID, string orderId)
    {
        if (StoreProductOf(row) is not var (product, name))
            return;

        // Gives the shop id and, through the out parameter, the table's price, which is needed
        // when the store has none.
        var shopId = ChannelLogic.GetIDByTable(row, out var rowPrice);
        // The store's price wins when it is above zero: 4.99 is sent as it is, while 0 falls back
        // to rowPrice.
        var amount = googlePriceValue(product) is > 0 and var price
            ? NativeText.Write(price)
            : NativeText.Write(rowPrice);
        var currency = CurrencyOf(product);
        ChannelLogic.EMtrackIAP(
            amount,
            currency,
            new()
            {
                ["In_appPurchasesID"] = $"{shopId}",
                ["In_appPurchasesName"] = name,
                ["is_first_pay"] = $"{StandaloneGame.Instance.FirstRecharge}",
                ["order_id"] = orderId,
                ["server_order_id"] = serverOrderID,
                ["currency_type"] = currency,
                ["pay_amount"] = amount,
                ["googleshopID"] = product,
            }
        );
        StandaloneGame.Instance.FirstRecharge = true;
        // SetMark saves only the first time this product is bought; later purchases leave the mark
        // as it is.
        SetMark(ref MaiDianStorageData.MysteryCard10, shopId == MysteryCardProduct);
        ChannelLogic.SendAdjustPayEvent(orderId, amount, currency);
    }

    /// <summary>An unfinished order was delivered after all.</summary>
    public void MDEvent_PurchasesSucessSupplement(string googleShopID, string orderId)
    {
        // Without a table row there is no rowPrice to fall back on, and no shop id, name or server
        // order id to send along.
        var amount = NativeText.Write(googlePriceValue(googleShopID));
        var currency = CurrencyOf(googleShopID);
        ChannelLogic.EMtrackIAP(
            amount,
            currency,
            new()
            {
                ["is_first_pay"] = $"{StandaloneGame.Instance.FirstRecharge}",
                ["order_id"] = orderId,
                ["currency_type"] = currency,
                ["pay_amount"] = amount,
                ["googleshopID"] = googleShopID,
            }
        );
    }

    /// <summary>
    /// A null row and a missing or empty store id all give null, the one sign by which callers know
    /// to report nothing.
    /// </summary>
    private static (string Id, string Name)? StoreProductOf(GameDataRowBase? row) =>
        row is not null && ChannelLogic.GetGoogleIDByTable(row) is { Length: > 0 } id
            ? (id, ChannelLogic.GetTableShopName(row))
            : null;

    /// <summary>
    /// An empty code is treated like a missing one, so the event always names a currency.
    /// </summary>
    private string CurrencyOf(string product) =>
        googleCurrencyCode(product) is { Length: > 0 } code ? code : EMEvent.DefaultCurrency;
}
