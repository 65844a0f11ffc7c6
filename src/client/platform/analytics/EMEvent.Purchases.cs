/*
 * Payloads for purchases and for changes to items and resources. The purchase payloads look up
 * currency and price by product id while they are being built, so those lookups must be ready by
 * then. They also read the shared FirstRecharge flag, which the longer success constructor sets,
 * so building that payload changes what later ones report.
 */
namespace Lanternmarch.Client;

public static partial class EMEvent
{
    /// <summary>
    /// Used only by the success payload, when the lookup gives no currency code; the other payloads
    /// report what the lookup returned.
    /// </summary>
    public const string DefaultCurrency = "USD";

    public sealed class In_appPurchases_BuyClickData(string product, string name) : BaseShuShuEventData
    {
        public string In_appPurchasesID = product;
        public string In_appPurchasesName = name;
        public bool is_first_pay = StandaloneGame.Instance.FirstRecharge;
        public string currency_type = ClientEntry.Global.googleCurrencyCode(product);
        /// <summary>
        /// A double, so DecimalPointConverter writes a whole price such as 5 as 5.0.
        /// </summary>
        public double pay_amount = ClientEntry.Global.googlePriceValue(product);
    }

    public sealed class In_appPurchases_BuySuccessData : BaseShuShuEventData
    {
        public string? In_appPurchasesID;
        public string? In_appPurchasesName;
        public bool is_first_pay;
        public string order_id;
        public string? server_order_id;
        public string currency_type;
        public double pay_amount;
        public string googleShopID;

        /// <summary>
        /// Fills in only what the product and order tell. The row id, name and server order stay
        /// null and is_first_pay stays false unless the longer constructor sets them.
        /// </summary>
        public In_appPurchases_BuySuccessData(string product, string order)
        {
            order_id = order;
            googleShopID = product;
            currency_type = ClientEntry.Global.googleCurrencyCode(product) is { Length: > 0 } code
                ? code
                : DefaultCurrency;
            pay_amount = ClientEntry.Global.googlePriceValue(product);
        }

        /// <summary>Also records that the player has paid.</summary>
        public In_appPurchases_BuySuccessData(
            string product,
            string serverOrder,
            string order,
            int rowId,
            string name,
            float rowPrice
        )
            : this(product, order)
        {
            In_appPurchasesID = $"{rowId}";
            In_appPurchasesName = name;
            server_order_id = serverOrder;
            // The looked-up price wins, and the row's price stands in only when that is zero.
            if (pay_amount == 0)
                pay_amount = rowPrice;
            // Read before the flag is set on the next line, so the payload carries the state from
            // before this purchase; swapping the two would make it true every time.
            is_first_pay = StandaloneGame.Instance.FirstRecharge;
            StandaloneGame.Instance.FirstRecharge = true;
        }
    }

    public sealed class In_appPurchases_BuyFailedData(
        string product,
        string serverOrder,
        string order,
        string name,
        string reason
    ) : BaseShuShuEventData
    {
        public string In_appPurchasesID = product;
        public string In_appPurchasesName = name;
        public bool is_first_pay = StandaloneGame.Instance.FirstRecharge;
        public string BuyFailedReason = reason;
        public string order_id = order;
        public string server_order_id = serverOrder;
        public string currency_type = ClientEntry.Global.googleCurrencyCode(product);
        public double pay_amount = ClientEntry.Global.googlePriceValue(product);
    }

    public sealed class SetPayProductData(string product, GameDataRowBase goods, string name, string order)
        : BaseShuShuEventData
    {
        /// <summary>
        /// An empty name is replaced by the one from the goods' table row. The name must not be
        /// null, as its length is read.
        /// </summary>
        public string In_appPurchasesName = name.Length > 0 ? name : ChannelLogic.GetTableShopName(goods);
        public bool is_first_pay = StandaloneGame.Instance.FirstRecharge;
        public string order_id = order;
        public string currency_type = ClientEntry.Global.googleCurrencyCode(product);
        public double pay_amount = ClientEntry.Global.googlePriceValue(product);
    }

    public sealed class item_changeData : BaseShuShuEventData
    {
        public string? reason;
        public int item_id;
        public string? item_name;
        public int item_ra;
        public string? change_type;
        public int change_num;
        public int change_after;

        public item_changeData(string why, ItemModel item, int change)
        {
            // An item without a table row leaves the fields at null and zero, and the payload can
            // still be written.
            if (item.Table is not { } row)
                return;

            (reason, item_id, item_name) = (why, row.Id, row.Name);
            (change_type, change_num, change_after) = (change < 1 ? "Cost" : "Get", change, item.Count);
        }
    }

    public sealed class ResourceChange_Data : BaseShuShuEventData
    {
        public string reason;
        public string resource_name;
        public string change_type;
        public long change_num;
        public long backpack_num;

        /// <summary>
        /// The change keeps its sign next to the type: -5 is reported as spent with -5. Zero also
        /// counts as spent.
        /// </summary>
        public ResourceChange_Data(string why, string name, long change, long remaining)
        {
            // A missing reason is only logged; the payload is built all the same.
            if (string.IsNullOrEmpty(why))
                Utils.Debugger.LogError("资源变动原因为空!!");
            (reason, resource_name) = (why, name);
            (change_type, change_num, backpack_num) = (change > 0 ? "获取" : "消耗", change, remaining);
        }
    }
}
