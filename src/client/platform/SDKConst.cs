namespace Lanternmarch.Client;

/// <summary>What the native layer has told about the device.</summary>
public static class SDKConst
{
    public static bool IOSIsLogin { get; set; }
    public static string UniversalLinksURLTag { get; set; } = "";
    public static bool SystemNotification { get; set; }
    public static bool vpnState { get; set; }
    public static string FireBaseFCMToken { get; set; } = "";

    /// <summary>The device's advertising id.</summary>
    public static string gaid { get; set; } = "";
    public static bool recommendReward { get; set; }
}
