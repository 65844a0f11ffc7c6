namespace Lanternmarch.Client;

/// <summary>
/// Takes the native plug-in's answers, which it delivers by method name with one text, and hands them to whoever
/// asked last. Tokens and receipts are never logged.
/// </summary>
public sealed partial class SDKReceive : ISingletonMono<SDKReceive>
{
    private Action<bool>? OnVpnStateResult;

    public static string SDKUseMemoryVal { get; private set; } = "";

    public void AddVPNStateEvent(Action<bool>? callback) => OnVpnStateResult = callback;

    public void UseMemory(string memory) => SDKUseMemoryVal = memory;

    public void SetUserEmail(string address) =>
        ChannelLogic.SetUserProperties(EMUserProperties.Email, address, ShuShuSetType.trackUser);

    public void FirebaseDynamicLinksGet(string link) => SDKConst.recommendReward = true;

    public void SetUniversalLinksURL(string address)
    {
        if (address.Length == 0)
            return;

        SDKConst.UniversalLinksURLTag = address[(address.LastIndexOf('/') + 1)..];
        Utils.Debugger.Log("OPEN URL Tag :  " + SDKConst.UniversalLinksURLTag);
    }

    public void GetGaidResultSuc(string id) => SDKConst.gaid = id;

    public void GetGaidResultFail(string _ = "") => SDKConst.gaid = "";

    /// <summary>An unreadable answer counts as a VPN for the one who asked, but is not kept.</summary>
    public void VPNState(string state)
    {
        Utils.Debugger.Log("VPNState " + state);
        var readable = bool.TryParse(state, out var active);
        if (readable)
            SDKConst.vpnState = active;
        Take(ref OnVpnStateResult)?.Invoke(active || !readable);
    }

    public void SetFirebaseFCMToken(string token) => SDKConst.FireBaseFCMToken = token;

    public void GetIOSFCMToken(string token) => SetFirebaseFCMToken(token);

    public void SetNotificationPermission(string granted)
    {
        if (granted is "true" or "false")
            SDKConst.SystemNotification = granted == "true";
    }

    public void IOSNotificationPermission(string granted) => SetNotificationPermission(granted);

    public void ASDebug(string message) => Utils.Debugger.Log(message);

    public void SendTryCatchLog(string error) => ErrorUpload.NativeUpload(error);

    // The slot is emptied before its callback runs, which may well park the next request.
    private static T? Take<T>(ref T? slot)
        where T : Delegate => Interlocked.Exchange(ref slot, null);
}
