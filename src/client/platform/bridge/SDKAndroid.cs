/*
 * Turns each request into a named call on the Android activity, which Init fetches once from
 * PlatformBridge. Until then, or when there is no activity, requests are dropped without a failure
 * answer, unlike in SDKIos. Requests that are not overridden keep the empty body from ISDK.
 */
namespace Lanternmarch.Client;

/// <summary>Forwards requests to the activity. The method names and argument orders are the plug-in's.</summary>
public sealed class SDKAndroid : ISDK
{
    private INativeActivity? _ajc;

    public bool IsInit { get; private set; }

    public override void Init()
    {
        // The activity is read on the first call only, and IsInit becomes true even if it was
        // null. PlatformBridge.Activity must therefore be set before the first Init; a later one
        // is not picked up.
        if (IsInit)
            return;

        IsInit = true;
        _ajc = PlatformBridge.Activity;
    }

    public override void AntiAddiction() { }

    /// <summary>
    /// The advert type is sent only when IsGoogle holds; otherwise the method is called with no
    /// arguments at all.
    /// </summary>
    public override void PlayVideo(string adType) =>
        LogAndCall("视频播放 " + adType, "LoadRewardVideo", ChannelLogic.IsGoogle ? [adType] : []);

    public override void Pay(string productId, string name, string type) =>
        LogAndCall($"GooglePay {productId} {name} {type}", "GooglePay", productId, name, type);

    public override void ConsumePay(string token) => _ajc?.Call("ConsumePay", token);

    public override void Supplement() => _ajc?.Call("Supplement");

    public override void JumpStore(string packageName) => _ajc?.Call("JumpGooglePlay", packageName);

    public override void Login(string channelName) => LogAndCall("CallLogin  " + channelName, "Login", channelName);

    /// <summary>
    /// The callback is neither called nor handed to the activity.
    /// </summary>
    public override void SignOut(Action? onDone) => _ajc?.Call("SignOut");

    public override void RequestReview() => _ajc?.Call("RequestReview");

    /// <summary>
    /// The list travels as one argument. A string array would be spread into separate arguments by
    /// params.
    /// </summary>
    public override void QueryGoogleProduct(List<string> productIds) => _ajc?.Call("QueryGoogleProduct", productIds);

    public override void CloseMaidian() => _ajc?.Call("CloseMaidian");

    public override void SetPayProductEx(string json) => _ajc?.Call("SetPayProduct", json);

    public override void GetNotificationPermission() => _ajc?.Call("GetNotificationPermission");

    public override void AskNotificationPermission() => _ajc?.Call("AskNotificationPermission");

    public override void SetUserid(string userId) => _ajc?.Call("SetUserid", userId);

    public override void SetEMUserProperties(string setKind, string json) =>
        _ajc?.Call("SetEMUserProperties", setKind, json);

    public override void SetEMUserAdd(string name, string number) => _ajc?.Call("SetEMUserAdd", name, number);

    public override void SendEMEvent(string eventId, string json) => _ajc?.Call("SendEMEvent", eventId, json);

    /// <summary>
    /// The activity expects an event name first, so "IAP" is put ahead of the caller's three
    /// values.
    /// </summary>
    public override void EMtrackIAP(string revenue, string currency, string json) =>
        _ajc?.Call("EMtrackIAP", "IAP", revenue, currency, json);

    public override void SetEMSuperProperties(string json) => _ajc?.Call("SetEMSuperProperties", json);

    public override void SendAdjustEvent(string eventCode) => _ajc?.Call("AdjustMaidian", eventCode);

    public override void AdjustPayMaidian(string eventCode, string orderId, string price, string currency) =>
        _ajc?.Call("AdjustPayMaidian", eventCode, orderId, price, currency);

    /// <summary>
    /// Logs only when the call will be made. The array is passed on as the argument list itself, so
    /// the activity receives its elements and not a nested array.
    /// </summary>
    private void LogAndCall(string line, string method, params object[] arguments)
    {
        if (_ajc is null)
            return;

        Utils.Debugger.Log(line);
        _ajc.Call(method, arguments);
    }
}
