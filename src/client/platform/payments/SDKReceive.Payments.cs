/*
 * Receives the store's answers about payments and product prices and passes them on to the game. A
 * payment is first registered with its callback and id; whichever success or failure method
 * answers then builds a result and ends in FinishPayment. There is one slot for the callback, so a
 * second registration replaces the first. Price answers take a separate path, and a readable list
 * goes to the global component.
 */
using System.Text.Json;

namespace Lanternmarch.Client;

public sealed partial class SDKReceive
{
    private Action<bool, BasePayResult?>? OnGooglePayResult;

    /// <summary>The id of the running payment; empty when there is none.</summary>
    public string payID { get; private set; } = "";

    public void AddGooglePayResultEvent(Action<bool, BasePayResult?>? callback, string id) =>
        (OnGooglePayResult, payID) = (callback, id);

    public void GooglePaySuc(string purchase) => FinishPayment(nameof(GooglePaySuc), new GooglePayResult(purchase));

    public void CheckIOSReceipt(string purchase) => FinishPayment(nameof(CheckIOSReceipt), new IosPayResult(purchase));

    /// <summary>
    /// The empty result is incomplete by construction, so the callback gets false and the player
    /// sees no format error.
    /// </summary>
    public void GooglePayFail(string _ = "") => FinishPayment(nameof(GooglePayFail), new GooglePayResult());

    public void OnPurchaseFail(string _ = "") => FinishPayment(nameof(OnPurchaseFail), new GooglePayResult());

    public void QueryGoogleProductSuc(string json)
    {
        ChannelLogic.QueryGoogleProductTime = 0;
        Utils.Debugger.Log("QueryGoogleProductSuc " + json);
        if (json.Length == 0)
            return;

        try
        {
            // The whole list is read before it is handed over, so a malformed entry means that
            // none of it is applied.
            ClientEntry.Global.InitGooglePrice(ReadPrices(json));
        }
        catch (Exception error) when (NativeText.IsMalformed(error))
        {
            Utils.Debugger.LogError("The store's price list is unreadable: " + error.Message);
        }
    }

    public void QueryGoogleProductFail(string reason)
    {
        ChannelLogic.QueryGoogleProductTime = 0;
        Utils.Debugger.LogWarning("QueryGoogleProductFail :" + reason);
    }

    public void QueryIOSProductSucCallBack(string products) { }

    public void QueryIOSProductFailCallBack(string reason) => QueryGoogleProductFail(reason);

    private static Dictionary<string, GlobalComponent.GooglePrice> ReadPrices(string json)
    {
        Dictionary<string, GlobalComponent.GooglePrice> prices = [];
        foreach (var product in JsonElement.Parse(json).GetProperty("Products").EnumerateArray())
        {
            var id = NativeText.Member<string>(product, "ProductID");
            var price = NativeText.Member<double>(product, "Price");
            // The first entry for an id wins: with prices 6 and then 8 for one id, 6 stays and the
            // second is only logged.
            if (!prices.TryAdd(id, new(price, NativeText.Member<string>(product, "CurrencyCode"))))
                Utils.Debugger.LogWarning(id + " 重复");
        }
        return prices;
    }

    // A payload that cannot be read is a failed payment, whichever callback brought it.
    private void FinishPayment(string answer, BasePayResult result)
    {
        // Cleared before the callback runs, so the callback already sees no running payment and
        // can register the next one without having it wiped here.
        payID = "";
        Utils.Debugger.Log($"{answer} {result.productId}");
        Take(ref OnGooglePayResult)?.Invoke(result.IsComplete, result);
    }
}
