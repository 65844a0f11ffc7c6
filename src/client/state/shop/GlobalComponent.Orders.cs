/*
 * Takes a store purchase from the click to the delivery of its goods. RpcCreateNewOrder gets an
 * order from the server and passes it to the store, whose answer goes to OnPaid or OnPayFailed. On
 * the Google platform a paid order then waits for UpdatePayResultNotice; elsewhere OnPaid
 * validates it through RpcPurchaseValidate. The order in progress sits in _curOrder and bars
 * another purchase until an ending such as FinishOrder or AbandonOrder clears it. RpcUnfinishOrder
 * starts a separate path, through RepairOrder, for a purchase left over in the store.
 */
using proto.pay;

namespace ClientFramework;

/// <summary>How a purchase ended: whether the goods were delivered, under which order, and why not.</summary>
public delegate void PurchaseCallback(bool success, string orderId, string message);

// Real-money purchases, one order at a time. Only an order that the server has delivered is a success.
public partial class GlobalComponent
{
    private const float PayClickInterval = 3f;
    private const float PaySpinnerDelay = 0.35f;
    private const float DeliveryTimeout = 5f;
    private const int OrderDelivered = 3;
    private const string PaymentCancelled = "取消支付";
    private const string NotValidated = "服务器验证未通过";

    /// <summary>
    /// Set once the server's reply is parsed. While it is set, RefusalOfPurchase turns new
    /// purchases down, so a path that ends an order must clear it.
    /// </summary>
    private Order? _curOrder;

    /// <summary>The reward pop-up that the order's delivery is to open, if it is to open one; it ends with the order.</summary>
    private IDisposable? _orderRewardWish;
    /// <summary>
    /// The goods of the latest purchase that was not refused, kept for AbandonOrder, which is not
    /// given the row by its callers.
    /// </summary>
    private GameDataRowBase? curProcessTable;

    /// <summary>Kept after a time-out or cancellation: a late delivery still reports its success.</summary>
    private PurchaseCallback? GoogleCallback;
    private SchedulerComponent.SchedulerHandle? EventHandle;
    private float lastClickPayTime;

    /// <param name="_Table">The goods' row: a store product, or a row that names one.</param>
    /// <param name="_payload">The id of the row that the server is to deliver.</param>
    public async Task<Order?> RpcCreateNewOrder(
        OrderType _type,
        GameDataRowBase _Table,
        int _payload,
        PurchaseCallback? _googleCallback,
        string _shopName = ""
    )
    {
        // Reported before the refusal check, so refused clicks are counted too.
        MDEvent_PurchasesClick(_Table);
        if (RefusalOfPurchase() is var (message, tip))
        {
            _googleCallback?.Invoke(false, "", message);
            MDEvent_PurchasesFailed(_Table, "", "", message);
            Utils.UI.OpenUITips(tip);
            return null;
        }

        curProcessTable = _Table;
        // The call that creates the order ends long before its delivery, so the order keeps the wish of its own.
        EndOrderRewardWish();
        if (ShowRewardNotice || _type is OrderType.GiftBag or OrderType.Privilege or OrderType.LimitedGift)
            _orderRewardWish = WishForRewards();
        // Every platform but IOS, the editor included, orders as "google".
        var store = StandaloneGame.Instance.platfrom == StandaloneGame.PlatformType.IOS ? "apple" : "google";
        var payload = new ReqCreateOrder
        {
            StoreType = store,
            OrderType = (int)_type,
            Payload = _payload,
        }.ToString();
        Utils.Debugger.LogFormat("创建订单 {0} {1}   {2}", _type, _payload, _shopName);
        // Still held when the order is returned: OnPayFailed, FinishOrder or AbandonOrder calls
        // UnLock once the outcome is known.
        StandaloneGame.Instance.Lock(PaySpinnerDelay, true);
        try
        {
            // A missing reply is thrown, so that it takes the same failure path as a refused or
            // broken call.
            var reply =
                await RpcServerAsync("rpc_create_new_order", payload, wait: false)
                ?? throw new ServiceException(MissingReply);
            var order = _curOrder = Order.Parser.ParseJson(reply.Payload);
            LogOrder("创建订单成功 googleID : ", order);
            ChannelLogic.SetPayProduct(order.ProductId, _Table, _shopName, order.OrderId);
            GoogleCallback = _googleCallback;
            // The order and GoogleCallback are stored before this call, so that even an immediate
            // answer from the store finds them in place.
            ChannelLogic.QuickSDKPay(
                order.OrderId,
                order.ProductId,
                _Table,
                (paid, result) => (paid ? OnPaid(order, _Table, result) : OnPayFailed(order, _Table, result)).Forget()
            );
            // Means only that payment has been started. The outcome comes later, through the
            // callback.
            return order;
        }
        catch (Exception error)
        {
            // An order id is available here only if the failure came after the order was parsed,
            // for instance from the store call.
            MDEvent_PurchasesFailed(_Table, _curOrder?.OrderId ?? "", "", error.Message);
            // Calls the argument and not GoogleCallback, which may still hold the callback of an
            // earlier order if this request failed.
            _googleCallback?.Invoke(false, "", error.Message);
            _curOrder = null;
            EndOrderRewardWish();
            ProcessServerException("rpc_create_new_order", payload, error);
            return null;
        }
    }

    /// <summary>The store has taken the money; the server's notice must now come in time.</summary>
    public void BegainOrderTimeout()
    {
        // Stops an earlier timer first; otherwise it would lose its handle and could abandon the
        // order before the full 5 seconds.
        CancelTimeoutHandle();
        EventHandle = ClientEntry.Scheduler.SchedulerTrigger(
            DeliveryTimeout,
            this,
            _ => AbandonOrder("订单超时取消", "超时 取消订单 ID : ", "超时取消")
        );
    }

    /// <summary>
    /// The flag chooses only the tip. A failure and a cancellation both reach the callback as
    /// PaymentCancelled.
    /// </summary>
    public void CancalSDKPay(bool _faild) =>
        AbandonOrder(_faild ? "订单失败" : "订单取消", "Google 失败 取消订单 ID : ", PaymentCancelled);

    /// <summary>
    /// Also called when a notice arrives or a validation starts, so that the timer cannot abandon
    /// an order whose answer is being handled.
    /// </summary>
    public void CancelTimeoutHandle()
    {
        ClientEntry.Scheduler.Unscheduler(EventHandle);
        EventHandle = null;
    }

    /// <summary>The delivery notice.</summary>
    public void UpdatePayResultNotice(string _content)
    {
        CancelTimeoutHandle();
        if (string.IsNullOrEmpty(_content))
        {
            Utils.Debugger.LogWarning("UpdatePayResultNotice is null!!");
            return;
        }

        var delivery = ReadDelivery(_content);
        // A notice that cannot be parsed leaves delivery null. The id then comes from the order in
        // progress, and FinishOrder reports a failure.
        var orderId = delivery?.OrderInfo?.OrderId ?? _curOrder?.OrderId ?? "";
        Utils.Debugger.Log("发货通知 " + orderId);
        // The records are taken over before FinishOrder runs the callback, so that a page redrawn
        // by it shows the new goods.
        if (IsDelivered(delivery))
            UpdatePurchaseData(delivery);
        FinishOrder(IsDelivered(delivery), orderId);
    }

    /// <summary>Has the store report a purchase that it still holds, and asks the server to deliver it.</summary>
    public void RpcUnfinishOrder(bool _auto)
    {
        if (StandaloneGame.Instance.platfrom == StandaloneGame.PlatformType.Editor)
            return;

        Utils.Debugger.Log("请求恢复订单");
        // When the store finds nothing, RepairOrder is still run, with null, to clear the order,
        // unlock and show the tip.
        ChannelLogic.Supplement(_auto, (found, result) => RepairOrder(found ? result : null).Forget());
    }

    /// <summary>Validates or cancels an order. Null when the call failed.</summary>
    public async Task<RetPurchaseValidate?> RpcPurchaseValidate(
        string _ordId,
        string _ProductId,
        BasePayResult? _payResult,
        GameDataRowBase? _Table,
        bool _cancel
    )
    {
        CancelTimeoutHandle();
        var request = new ReqPurchaseValidate { OrderId = _ordId, ProductId = _ProductId };
        // A cancellation sends the failure text in place of a transaction id, and sets no receipt.
        if (_cancel)
            request.TransactionId = _payResult?.FaildStr ?? "";
        else if (StandaloneGame.Instance.platfrom == StandaloneGame.PlatformType.Editor)
            (request.TransactionId, request.Receipt) = ("novalidate", "google");
        else
            (request.TransactionId, request.Receipt) = (
                _payResult?.GetTransactionId() ?? "",
                _payResult?.ToReceipt() ?? ""
            );

        // Stays null unless Fetch hands over a parsed reply, which is how callers see that the
        // call failed.
        RetPurchaseValidate? reply = null;
        await Fetch(
            C_SMsg.rpc_purchase_validate,
            request.ToString(),
            RetPurchaseValidate.Parser,
            parsed => reply = parsed,
            wait: false
        );
        // An undelivered order changes no records and adds nothing to the payment figures.
        if (!IsDelivered(reply))
            return reply;

        // A cancellation can be answered with an order that was delivered after all. Its records
        // are then taken over below, but no payment is reported here.
        if (!_cancel && _payResult is not null)
            ReportPayment(_Table);
        UpdatePurchaseData(reply);
        return reply;
    }

    /// <summary>Takes over the records that came with a delivered order.</summary>
    public void UpdatePurchaseData(RetPurchaseValidate? newdata)
    {
        if (newdata is null)
            return;

        if (StandaloneGame.Instance.FirstRecharge)
            ChannelLogic.SetUserProperties(
                EMUserProperties.first_pay_time,
                Utils.TimeHelp.TimeToUTCFullString(0),
                ShuShuSetType.user_set
            );
        // A record that the reply leaves out is null and keeps its present value; one that is
        // there replaces the old one whole.
        GiftBags = newdata.GiftBags ?? GiftBags;
        SeasonPassList = newdata.SeasonPass ?? SeasonPassList;
        FundDatas = newdata.Funds ?? FundDatas;
        LimitGift = newdata.LimitGifts ?? LimitGift;
        if (newdata.MonthCards is { } cards)
        {
            // Stored before the event is raised, so that listeners read the new cards.
            MonthCards = cards;
            RefreshMonthCardTips?.Invoke();
            ReportChange(cards);
        }
        // These three are not awaited, so a purchase callback that runs right after may still see
        // the old totals.
        RpcTotalRechargeInfo().Forget();
        RpcContinueRechargeInfo().Forget();
        RpcRechargeInfo().Forget();
    }

    /// <summary>
    /// False for a null reply, a reply without order info and any state but 3, so a failed call
    /// counts as undelivered.
    /// </summary>
    private static bool IsDelivered(RetPurchaseValidate? reply) => reply?.OrderInfo?.OrderState == OrderDelivered;

    private static void LogOrder(string what, Order order) =>
        Utils.Debugger.Log($"{what}{order.ProductId} OrderId :{order.OrderId}");

    /// <summary>
    /// Turns an empty message and a parsing error alike into null, so that UpdatePayResultNotice
    /// goes on to FinishOrder and the player is not left locked.
    /// </summary>
    private static RetPurchaseValidate? ReadDelivery(string content)
    {
        try
        {
            return NoticeMessage(content, RetPurchaseValidate.Parser)
                ?? throw new FormatException("格式错误. content 没有内容..");
        }
        catch (Exception error)
        {
            Utils.Debugger.LogWarning($"{error.GetType().Name} 解析异常");
            return null;
        }
    }

    /// <summary>
    /// Null lets the purchase go ahead. Otherwise gives the message for the callback and the key of
    /// the tip to show.
    /// </summary>
    private (string Message, string Tip)? RefusalOfPurchase()
    {
        // After a click let through at 10 seconds, clicks up to and including 13 are refused and
        // one at 13.1 passes. A click refused here does not move the time, so repeated tapping
        // does not prolong the wait.
        if (lastClickPayTime > 0f && Time.Now <= lastClickPayTime + PayClickInterval)
            return ("点击频繁", "Tips_RequestTooOften");

        // Set before the order check, so a click refused because of an unfinished order starts the
        // interval as well.
        lastClickPayTime = Time.Now;
        return _curOrder is null ? null : ("未完结的订单", "Tips_OrderInList");
    }

    /// <summary>
    /// The Android channel tells the server, and the delivery notice follows. The App Store's receipt, or the lack of a
    /// store, the client takes to the server itself.
    /// </summary>
    private async Task OnPaid(Order order, GameDataRowBase goods, BasePayResult? result)
    {
        LogOrder("支付 成功 发起服务器校验: ID : ", order);
        // Leaves _curOrder, the callback and the lock as they are, for UpdatePayResultNotice to
        // finish.
        if (StandaloneGame.Instance.platfrom == StandaloneGame.PlatformType.Google)
            return;

        var delivered = IsDelivered(await RpcPurchaseValidate(order.OrderId, "", result, goods, _cancel: false));
        // An App Store result keeps its receipt where a store's keeps the order id: report the transaction instead.
        var storeOrder = result?.GetTransactionId() ?? "";
        // ConsumePay is called only after delivery; an undelivered purchase is left for
        // RpcUnfinishOrder to look for.
        if (delivered)
        {
            ChannelLogic.ConsumePay(result?.token ?? "");
            MDEvent_PurchasesSucess(goods, order.OrderId, storeOrder);
        }
        else
            MDEvent_PurchasesFailed(goods, order.OrderId, storeOrder, NotValidated);
        FinishOrder(delivered, storeOrder);
    }

    private async Task OnPayFailed(Order order, GameDataRowBase goods, BasePayResult? result)
    {
        StandaloneGame.Instance.UnLock();
        Utils.UI.OpenUITips("Tips_IllegalShop");
        LogOrder("Google 失败 取消订单 ID : ", order);
        GoogleCallback?.Invoke(false, result?.orderId ?? order.OrderId, PaymentCancelled);
        MDEvent_PurchasesFailed(goods, order.OrderId, result?.orderId ?? "", PaymentCancelled);
        EndOrderRewardWish();
        // Awaited before _curOrder is cleared, so a new purchase is refused until the cancelling
        // call has ended. The player is already unlocked and informed by then.
        await RpcPurchaseValidate(order.OrderId, "", null, goods, _cancel: true);
        _curOrder = null;
    }

    private void FinishOrder(bool delivered, string orderId)
    {
        // Copied and cleared before it is run, so that it runs once and may itself start a
        // purchase without meeting this order as unfinished.
        var callback = GoogleCallback;
        GoogleCallback = null;
        _curOrder = null;
        EndOrderRewardWish();
        StandaloneGame.Instance.UnLock();
        callback?.Invoke(delivered, orderId, delivered ? "" : NotValidated);
    }

    private void AbandonOrder(string tip, string logLine, string message)
    {
        Utils.Debugger.LogWarning(tip);
        Utils.UI.OpenUITips(tip, language: false);
        StandaloneGame.Instance.UnLock();
        // With no order in progress there is nobody to inform and nothing to cancel; the tip, the
        // unlocking and the clearing still happen.
        if (_curOrder is { } order)
        {
            LogOrder(logLine, order);
            GoogleCallback?.Invoke(false, order.OrderId, message);
            // Must start before curProcessTable is cleared below, since it is passed here. It is
            // not awaited, so the order is dropped without waiting for the server.
            RpcPurchaseValidate(order.OrderId, "", null, curProcessTable, _cancel: true).Forget();
        }
        EndOrderRewardWish();
        _curOrder = null;
        curProcessTable = null;
    }

    /// <summary>
    /// Can be called at any ending, with or without a wish; clearing the field keeps a wish from
    /// being disposed twice.
    /// </summary>
    private void EndOrderRewardWish()
    {
        _orderRewardWish?.Dispose();
        _orderRewardWish = null;
    }

    private async Task RepairOrder(BasePayResult? result)
    {
        var delivered = false;
        if (result is not null)
        {
            StandaloneGame.Instance.Lock(PaySpinnerDelay, true);
            Utils.Debugger.Log("获取 补单成功 发起服务器校验: ID : " + result.productId);
            ReceiveInfo.Immediately = true;
            // No order is at hand here, so the product id tells the server which purchase is
            // meant.
            delivered = IsDelivered(await RpcPurchaseValidate("", result.productId, result, null, _cancel: false));
            ChannelLogic.ConsumePay(result.token);
            if (delivered)
                MDEvent_PurchasesSucessSupplement(result.productId, result.GetTransactionId());
        }
        _curOrder = null;
        StandaloneGame.Instance.UnLock();
        Utils.UI.OpenUITips(delivered ? "Tips_OrderFixedUp" : "Tips_IllegalShop");
    }

    /// <summary>
    /// The amount and the count are sent as additions: a price of 6 adds 6 to one and 1 to the
    /// other. Calling this twice for one purchase would count it twice.
    /// </summary>
    private void ReportPayment(GameDataRowBase? goods)
    {
        var price = ChannelLogic.GetTablePrice(goods);
        ChannelLogic.SetUserProperties(EMUserProperties.total_pay_amount, $"{price}", ShuShuSetType.user_add);
        AFMD_NewUserInappurchases(price);
        ChannelLogic.SetUserProperties(
            EMUserProperties.last_pay_time,
            Utils.TimeHelp.TimeToUTCFullString(0),
            ShuShuSetType.user_set
        );
        ChannelLogic.SetUserProperties(EMUserProperties.total_pay_num, "1", ShuShuSetType.user_add);
    }
}
