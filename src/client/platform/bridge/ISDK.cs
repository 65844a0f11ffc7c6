/*
 * Lists what the game can ask of a native plug-in. The abstract requests must be decided on by
 * each platform, while the virtual ones do nothing unless overridden, so an unsupported request is
 * dropped without an error. Since answers come separately through SDKReceive, its callback has to
 * be registered before the request is sent.
 */
namespace Lanternmarch.Client;

/// <summary>Requests to the phone's native plug-in. Its answers arrive at <see cref="SDKReceive"/>.</summary>
public abstract class ISDK
{
    public abstract void Init();

    public abstract void AntiAddiction();

    public abstract void PlayVideo(string adType);

    public virtual void GetUseMemory() { }

    /// <summary>
    /// ChannelLogic passes the game's order as name, not a display name, and an empty type from
    /// QuickSDKPay.
    /// </summary>
    public abstract void Pay(string productId, string name, string type);

    public abstract void ConsumePay(string token);

    public abstract void Supplement();

    public virtual void SetQzPayCallBack() { }

    public virtual void JumpStore(string packageName) { }

    public virtual void Login(string channelName) { }

    /// <summary>
    /// This default drops onDone without calling it, as QzSdkBind does with onResult, so a caller
    /// cannot rely on being called back.
    /// </summary>
    public virtual void SignOut(Action? onDone) { }

    public virtual void RequestReview() { }

    public virtual void QueryGoogleProduct(List<string> productIds) { }

    public virtual void AskGetUniversalLinksURL() { }

    public virtual void CloseMaidian() { }

    public virtual void GetVPNState() { }

    public virtual void IOSReplyBuyLogin() { }

    public virtual void SetPayProductEx(string json) { }

    public virtual void GetNotificationPermission() { }

    public virtual void AskNotificationPermission() { }

    public virtual void SendQzEvent(string eventId, IReadOnlyDictionary<string, string> data) { }

    public virtual void QzSdkBind(Action<int, string> onResult) { }

    /// <summary>
    /// Null means that the platform keeps no such list; ChannelLogic.HasLindedGoogle counts it as
    /// not linked.
    /// </summary>
    public virtual List<string>? QzGetLinkedList() => null;

    public virtual void SetUserid(string userId) { }

    public virtual void SetEMUserProperties(string setKind, string json) { }

    public virtual void SetEMUserAdd(string name, string number) { }

    public virtual void SendEMEvent(string eventId, string json) { }

    public virtual void EMtrackIAP(string revenue, string currency, string json) { }

    public virtual void SetEMSuperProperties(string json) { }

    public virtual void SendAdjustEvent(string eventCode) { }

    public virtual void AdjustPayMaidian(string eventCode, string orderId, string price, string currency) { }
}

/// <summary>Drops every request.</summary>
public class SDKNull : ISDK
{
    /// <summary>
    /// Only the abstract requests need a body here; the others inherit the empty ones.
    /// </summary>
    public override void Init() { }

    public override void AntiAddiction() { }

    public override void PlayVideo(string adType) { }

    public override void Pay(string productId, string name, string type) { }

    public override void ConsumePay(string token) { }

    public override void Supplement() { }
}
