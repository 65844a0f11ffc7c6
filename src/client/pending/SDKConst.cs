namespace Lanternmarch.Client;

// TODO: build with the platform services.
public static partial class SDKConst
{
    public static bool IOSIsLogin { get; set; }
    public static bool vpnState { get; set; }
    public static string gaid { get; set; } = "";
}
