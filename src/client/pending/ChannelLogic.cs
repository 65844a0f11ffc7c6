/*
 * Gives the client one static entry point for channel sign-in, analytics events, payments and the
 * ad type. Methods that take a callback return without invoking it, so a caller must not wait for
 * one to continue. Members with a result give a fixed value: 0 for the price and the query time,
 * false for the exit dialog, and Normal for the ad type.
 */
namespace Lanternmarch.Client;

// TODO: build with the platform services.
public static partial class ChannelLogic
{
    public static float QueryGoogleProductTime => 0;

    public static void QueryGoogleProduct() { }

    public static void SignOut(Action? callback) { }

    public static void SetUserid(string id) { }

    public static void CloseMaidian() { }

    public static void SetUserProperties(string name, string value, string setKind) { }

    public static void SetSuperProperties(string name, string value) { }

    public static void InitAndroid(int _channelID) { }

    public static void GetMemory() { }

    public static void ShowPrivacyPopup() { }

    /// <summary>
    /// Without pairs the array is empty, not null. A lone string argument binds here and not to the
    /// object overload, since string is the closer match.
    /// </summary>
    public static void SendEvent(string _eventID, params string[] pairs) { }

    public static void SendAdjustEvent(string androidToken, string iosToken) { }

    public static void SendPageEvent(ShuShuPage page) { }

    public static void GoogleLogin(string type, Action<AccountInfo> callback) { }

    public static void EmailLogin(string email, string password, Action<AccountInfo> callback) { }

    public static void AppleLogin(Action<AccountInfo> callback) { }

    public static void GetVPNState(Action<bool> callback) { }

    /// <summary>Shows the exit dialog of a channel that has its own.</summary>
    public static bool TryShowExitDialog() => false;

    public static void SendEvent(string _eventID, object payload) { }

    public static void SetStaticSuperProperties(string name, string value) { }

    public static void SendQzGemEvent(long change, long remaining, string scene) { }

    public static void SetPayProduct(string product, GameDataRowBase goods, string name, string order) { }

    public static void QuickSDKPay(
        string order,
        string product,
        GameDataRowBase goods,
        Action<bool, BasePayResult?> callback
    ) { }

    public static void Supplement(bool auto, Action<bool, BasePayResult?> callback) { }

    public static void ConsumePay(string token) { }

    /// <summary>
    /// Accepts null goods, and gives 0 for them as for others.
    /// </summary>
    public static float GetTablePrice(GameDataRowBase? goods) => 0;

    public static ChannelADType channelAdType => ChannelADType.Normal;
}

public enum ShuShuPage
{
    挑战_购买次数界面,
    获得奖励弹窗页面,
    道具装背包页面,
    碎片背包页面,
    装备背包页面,
    疲劳度,
}

public class BasePayResult
{
    /// <summary>
    /// These start as empty strings, so a reader tests for emptiness and not for null.
    /// </summary>
    public string productId = "",
        orderId = "",
        token = "",
        FaildStr = "";

    public string GetTransactionId() => "";

    public string ToReceipt() => "";
}

public enum ChannelADType
{
    NoAD,
    Normal,
    Skip,
}
