/*
 * Picks the platform's implementation from StandaloneGame and routes requests to it. InitAndroid
 * must run first, since sdk is null until then and calls to it are skipped. Requests go out
 * through sdk, the iOS analytics service or the channel bridge. The VPN answer returns through the
 * callback parked in SDKReceive, and the analytics permission status through its own callback.
 */
namespace Lanternmarch.Client;

/// <summary>The one way to the platform's services: logins, payments, adverts, analytics and the device.</summary>
public static partial class ChannelLogic
{
    // These are measured on the engine's clock, which a restart sets back.
    static ChannelLogic() =>
        GameLoop.Resetting += () =>
        {
            // A time kept from the old clock would lie in the new one's future: 500 kept at new
            // time 3 gives an elapsed time of -497.
            lastClickADTime = 0;
            QueryGoogleProductTime = 0;
            lastQueryGoogleProductTime = 0;
            QueryGoogleProductCount = 0;
        };

    public enum NOTIFICATION_PERMISSION_STATUS
    {
        NOT_DETERMINED,
        DENIED,
        AUTHORIZED,
    }

    /// <summary>Null before <see cref="InitAndroid"/>.</summary>
    public static ISDK? sdk { get; set; }

    /// <summary>
    /// Also false while StandaloneGame.Instance is null, as a null platform equals neither value.
    /// </summary>
    public static bool IsIOS => Platform == StandaloneGame.PlatformType.IOS;

    public static bool IsGoogle => Platform == StandaloneGame.PlatformType.Google;

    private static bool IsPhone => IsIOS || IsGoogle;

    private static StandaloneGame.PlatformType? Platform => StandaloneGame.Instance?.platfrom;

    private static IAnalyticsSdk? IosAnalytics => IsIOS ? PlatformBridge.Analytics : null;

    /// <summary>Chooses and starts the platform's implementation, on every platform.</summary>
    public static void InitAndroid(int _channelID)
    {
        // Platforms other than iOS get SDKNull, so sdk is not null from here on. adSdk stays null
        // except on Google.
        sdk = IsIOS ? new SDKIos() : new SDKNull();
        adSdk = IsGoogle ? new SDKAdvertisement() : null;
        if (IsGoogle)
            PlatformBridge.Channel.Init();
        sdk.Init();
        InitUnityEMSDK();
    }

    /// <summary>
    /// Off iOS the null-conditional call skips its arguments too, so StandaloneGame.Instance is not
    /// touched there.
    /// </summary>
    public static void InitUnityEMSDK() =>
        IosAnalytics?.Start(PlatformSettings.AnalyticsAppKey, StandaloneGame.Instance.Debug, new EMPushMesshage());

    public static bool TestAccount() => ClientEntry.Global != null && ClientEntry.Global.TestAccount;

    public static void GetUniversalLinksURL() => sdk?.AskGetUniversalLinksURL();

    public static void GetVPNState(Action<bool>? callback)
    {
        // Without an sdk the callback is dropped, not called with false.
        if (sdk is null)
            return;

        // Parked before the request, so that an answer arriving during the call finds it. A second
        // request replaces the first one's callback.
        SDKReceive.Instance.AddVPNStateEvent(callback);
        sdk.GetVPNState();
    }

    public static void GetNotificationPermission()
    {
        IosAnalytics?.GetNotificationPermission(status =>
        {
            Utils.Debugger.Log("GetNotificationPermissionStatus: " + status);
            // Only an undetermined status prompts the player; a decided one is just recorded, with
            // DENIED as false.
            if (status == NOTIFICATION_PERMISSION_STATUS.NOT_DETERMINED)
                AskNotificationPermission();
            else
                SDKConst.SystemNotification = status == NOTIFICATION_PERMISSION_STATUS.AUTHORIZED;
        });
        // Runs on iOS as well, beside the analytics query and whatever its status.
        sdk?.GetNotificationPermission();
    }

    public static void AskNotificationPermission()
    {
        if (IosAnalytics is { } analytics)
        {
            Utils.Debugger.Log("RequestNotificationPermission");
            analytics.RequestNotificationPermission();
        }
        sdk?.AskNotificationPermission();
    }

    public static void ShowPrivacyPopup(string address)
    {
        Utils.Debugger.Log("ShowPrivacyPopup--> " + address);
        // A bridge exception ends here as a log entry, and the caller carries on.
        try
        {
            PlatformBridge.Channel.ShowPrivacyPopup(address);
        }
        catch (Exception error)
        {
            Utils.Debugger.LogError("调用 showPopup 失败: " + error);
        }
    }

    /// <summary>Shows the exit dialog of a channel that has its own.</summary>
    public static bool TryShowExitDialog()
    {
        // False leaves the exit dialog to the caller.
        if (!PlatformBridge.Channel.HasExitDialog)
            return false;

        PlatformBridge.Channel.ShowExitDialog();
        return true;
    }

    public static void JumpStore() { }

    public static void RequestReview() { }

    public static void GetMemory() { }
}
