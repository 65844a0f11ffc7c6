namespace Lanternmarch.Client;

/// <summary>
/// Forwards the Game Center login, the App Store's purchases and prices, and adverts to the iOS plug-in, whose answers
/// arrive at <see cref="SDKReceive"/>. The method names and argument orders are the plug-in's. Without a plug-in
/// every request is answered at once with a failure, so nothing waits for an answer that cannot come. Analytics go to
/// the analytics service directly.
/// </summary>
public sealed class SDKIos : ISDK
{
    private INativeActivity? _plugin;

    public override void Init() => _plugin = PlatformBridge.IosPlugin;

    public override void AntiAddiction() { }

    public override void PlayVideo(string adType) =>
        Forward(() => SDKReceive.Instance.PlayVideoFail(), "ShowRewardVideo", adType);

    /// <param name="name">The game server's order, which the store keeps with the purchase.</param>
    public override void Pay(string productId, string name, string type)
    {
        Utils.Debugger.Log($"IOSPay {productId} {name}");
        Forward(() => SDKReceive.Instance.OnPurchaseFail(), "Purchase", productId, name);
    }

    /// <summary>The App Store finishes its own transactions once they are validated.</summary>
    public override void ConsumePay(string token) { }

    /// <summary>Without a plug-in no purchase is held, so there is nothing to report.</summary>
    public override void Supplement() => _plugin?.Call("RestorePurchases");

    public override void Login(string channelName)
    {
        Utils.Debugger.Log("CallLogin  " + channelName);
        Forward(() => SDKReceive.Instance.OnIOSLoginFail(), "GameCenterLogin");
    }

    public override void QueryGoogleProduct(List<string> productIds) =>
        Forward(() => SDKReceive.Instance.QueryIOSProductFailCallBack("no store"), "QueryProducts", productIds);

    private void Forward(Action unanswerable, string method, params object[] arguments)
    {
        if (_plugin is null)
            unanswerable();
        else
            _plugin.Call(method, arguments);
    }
}
