/*
 * Turns the text that a store's callback hands over into a record that payment code can read in
 * the same way for either store. Each constructor splits its text into a fixed number of parts and
 * sets IsComplete only once the members are filled. An empty text leaves the record blank and
 * incomplete without any tip, while a malformed one goes through Reject. Check IsComplete before
 * using the receipt or the transaction id, since both are empty on an incomplete record.
 */
using System.Text.Json;

namespace Lanternmarch.Client;

/// <summary>What a store says about a payment, for the server to validate.</summary>
public abstract class BasePayResult
{
    public string faildStr { get; private set; } = "";
    public string token { get; protected init; } = "";
    public string orderId { get; protected init; } = "";
    public string productId { get; protected init; } = "";

    /// <summary>Whether the record was read from a whole payload.</summary>
    public bool IsComplete { get; protected init; }

    public virtual string FaildStr => faildStr;

    public abstract string ToReceipt();

    public abstract string GetTransactionId();

    public void SetResult(bool success, string text) => faildStr = text;

    // The payload holds a receipt, so the log gets only its length.
    protected static void Reject(string tip, string logLine, string payload)
    {
        // The tip is shown as it stands, not looked up as a language key.
        Utils.UI.OpenUITips(tip, language: false);
        Utils.Debugger.LogError($"{logLine}({payload.Length} characters)");
    }
}

public sealed class GooglePayResult : BasePayResult
{
    private readonly string _receipt = "";

    /// <param name="text">"signature@purchase JSON@token".</param>
    public GooglePayResult(string text = "")
    {
        if (text.Length == 0)
            return;
        if (
            text.Split('@') is not [var signature, var json, var purchaseToken]
            || ReadPurchase(json) is not { } purchase
        )
        {
            Reject("google Error!", "参数错误 ", text);
            return;
        }

        (Signature, OriginalJson, token) = (signature, json, purchaseToken);
        (orderId, productId) = (purchase.orderId, purchase.productId);
        // The receipt is JSON within JSON: the purchase is written to a string, which becomes the
        // value of the outer object's json member. Fields that Purchase does not list are left out
        // of it, though OriginalJson keeps them.
        _receipt = PlainJson.Write(new { json = PlainJson.Write(purchase) });
        IsComplete = true;
    }

    public string Signature { get; } = "";
    public string OriginalJson { get; } = "";

    public override string ToReceipt() => _receipt;

    public override string GetTransactionId() => orderId;

    /// <summary>
    /// Null stands for malformed text; an exception that IsMalformed does not recognise still
    /// reaches the caller.
    /// </summary>
    private static Purchase? ReadPurchase(string text)
    {
        try
        {
            var json = JsonElement.Parse(text);
            return new Purchase(
                NativeText.Member<string>(json, "orderId"),
                NativeText.Member<string>(json, "packageName"),
                NativeText.Member<string>(json, "productId"),
                NativeText.Member<long>(json, "purchaseTime"),
                NativeText.Member<int>(json, "purchaseState"),
                NativeText.Member<string>(json, "purchaseToken"),
                NativeText.Member<bool>(json, "acknowledged")
            );
        }
        catch (Exception error) when (NativeText.IsMalformed(error))
        {
            return null;
        }
    }

    /// <summary>The receipt's members, in the order that the server expects.</summary>
    private sealed record Purchase(
        string orderId,
        string packageName,
        string productId,
        long purchaseTime,
        int purchaseState,
        string purchaseToken,
        bool acknowledged
    );
}

public sealed class IosPayResult : BasePayResult
{
    /// <param name="text">The receipt, product id, transaction id and price, joined by ampersands.</param>
    public IosPayResult(string text = "")
    {
        if (text.Length == 0)
            return;
        // An empty part still counts as one, so r&p&t& passes with an empty price.
        if (text.Split('&') is not [var storeReceipt, var product, var transaction, var paid])
        {
            Reject("Ios Error!", "IOS参数错误 ", text);
            return;
        }

        (orderId, productId, token, price) = (storeReceipt, product, transaction, paid);
        IsComplete = true;
        Utils.Debugger.Log($"构造参数 {productId} {price}");
    }

    /// <summary>
    /// Here the base members carry the receipt in orderId and the transaction id in token. Code
    /// that handles both stores should therefore go through ToReceipt and GetTransactionId.
    /// </summary>
    public string receipt => orderId;
    public string transaction_Id => token;
    public string price { get; } = "";

    public override string ToReceipt() => receipt;

    public override string GetTransactionId() => transaction_Id;
}
