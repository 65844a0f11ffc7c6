namespace Lanternmarch.Client;

// Without a phone's store, every payment succeeds at once and no money moves.
public static partial class ChannelLogic
{
    /// <summary>When the unanswered price query was sent; 0 when there is none.</summary>
    public static float QueryGoogleProductTime { get; set; }

    /// <summary>True would end the retries of the price query. No answer sets it.</summary>
    public static bool QueryGoogleProductState { get; set; }
    public static int QueryGoogleProductCount { get; private set; }
    public static float lastQueryGoogleProductTime { get; private set; }

    public static void QuickSDKPay(
        string order,
        string product,
        GameDataRowBase goods,
        Action<bool, BasePayResult?> callback
    )
    {
        if (!BeginPayment(order, callback))
            return;

        // The App Store is asked directly; its answer comes back with the receipt, for the server to validate.
        if (IsIOS)
        {
            sdk?.Pay(product, order, "");
            return;
        }

        var name = GetTableShopName(goods);
        var rowProduct = GetGoogleIDByTable(goods);
        var extra = $"{ClientEntry.Global.User?.Id}|{rowProduct}|1";
        var notifyUrl = Addresses.Current.PayNotify.GetValueOrDefault(StandaloneGame.Instance.server.ToString(), "");
        Utils.Debugger.Log($"QuickSDKPay {order} {rowProduct} {product} {extra} {name}");
        PlatformBridge.Channel.Pay(
            new ChannelOrder(product, name, order, notifyUrl, extra, GetTablePrice(goods)),
            GetRoleInfo()
        );
    }

    /// <summary>Pays at the store directly, past the channel.</summary>
    public static void GooglePay(
        string product,
        string order,
        string name,
        Action<bool, BasePayResult?> callback,
        string type
    )
    {
        if (BeginPayment(product, callback))
            sdk?.Pay(product, order, type);
    }

    public static void SetPayProduct(string product, GameDataRowBase goods, string name, string order)
    {
        var json = new EMEvent.SetPayProductData(product, goods, name, order).GetJson();
        Trace("SetPayProduct", json);
        sdk?.SetPayProductEx(json);
    }

    /// <summary>Waits for the store to report a purchase that was paid but never finished.</summary>
    public static void Supplement(bool auto, Action<bool, BasePayResult?> callback)
    {
        if (IsPhone)
        {
            SDKReceive.Instance.AddGooglePayResultEvent(callback, "");
            sdk?.Supplement();
        }
        else
            callback(true, new GooglePayResult());
    }

    /// <summary>The channel consumes its purchases itself.</summary>
    public static void ConsumePay(string token) { }

    public static void SetQzPayCallback()
    {
        if (IsGoogle)
            sdk?.SetQzPayCallBack();
    }

    public static void QueryGoogleProduct()
    {
        if (!IsPhone)
        {
            ClientEntry.Global.InitGooglePrice(DesktopStore.Prices(ClientEntry.Localization.Language));
            return;
        }
        if (sdk is null)
            return;

        lastQueryGoogleProductTime = QueryGoogleProductTime = Time.Now;
        QueryGoogleProductCount++;
        sdk.QueryGoogleProduct([.. Utils.Table.Rows<DRShop>().Select(Utils.Game.GetPayID).Where(id => id.Length > 0)]);
    }

    /// <summary>The store product that a row of paid goods is sold as.</summary>
    public static DRShop? GetShopTable(GameDataRowBase? goods) =>
        goods switch
        {
            DRShop product => product,
            DRLimitGift row => Utils.Table.Load<DRShop>(row.ShopID),
            DRGiftBag row => Utils.Table.Load<DRShop>(row.Price),
            DRProduction row => Utils.Table.Load<DRShop>(row.ShopId),
            DRPrivilegeCard row => Utils.Table.Load<DRShop>(row.ShopId),
            DRSeasonSchedule row => Utils.Table.Load<DRShop>(row.ShopID),
            DRFund row => Utils.Table.Load<DRShop>(row.T1ShopId),
            _ => null,
        };

    public static string GetGoogleIDByTable(GameDataRowBase? goods) =>
        ProductOf(goods) is { } product ? Utils.Game.GetPayID(product) : "";

    public static string GetTableShopName(GameDataRowBase? goods) => ProductOf(goods)?.GoodsName ?? "unknown";

    /// <summary>Rounded up to a whole number.</summary>
    public static float GetTablePrice(GameDataRowBase? goods) =>
        MathF.Ceiling(Math.Max(0, ProductOf(goods)?.Price ?? 0));

    public static int GetIDByTable(GameDataRowBase? goods, out float price)
    {
        var product = ProductOf(goods);
        price = product?.Price ?? 0;
        return product?.Id ?? 0;
    }

    public static void EMtrackIAP(string revenue, string currency, Dictionary<string, string> properties)
    {
        if (sdk is not null)
        {
            var json = PlainJson.Write(properties);
            if (LogsAnalytics)
                Utils.Debugger.Log($"价格:{revenue}  货币代码:{currency}  内容:{json}");
            sdk.EMtrackIAP(revenue, currency, json);
        }
        if (NativeText.Number(revenue) is { } amount)
            IosAnalytics?.TrackRevenue("IAP", amount, currency, properties);
    }

    public static void SendAdjustPayEvent(string order, string price, string currency)
    {
        if (TestAccount() || sdk is null)
            return;

        if (!IsIOS)
            Trace("SendAdjustPayEvent", $"{price} {currency}");
        sdk.AdjustPayMaidian(PlatformSettings.PurchaseEventToken, order, price, currency);
    }

    /// <summary>False when there is no store, and the payment is already over.</summary>
    private static bool BeginPayment(string id, Action<bool, BasePayResult?> callback)
    {
        if (!IsPhone)
        {
            callback(true, new IosPayResult());
            return false;
        }

        StandaloneGame.Instance.Lock();
        SDKReceive.Instance.AddGooglePayResultEvent(callback, id);
        return true;
    }

    private static DRShop? ProductOf(GameDataRowBase? goods)
    {
        var product = GetShopTable(goods);
        if (product is null)
            Utils.Debugger.LogWarning($"类型错误 {goods}");
        return product;
    }
}
