namespace Lanternmarch.Client;

/// <summary>The keys and tokens of outside services. They come from the environment, and are empty without it.</summary>
public static class PlatformSettings
{
    public static string AnalyticsAppKey => Read("ANALYTICS_KEY");

    public static string PurchaseEventToken => Read("PURCHASE_TOKEN");

    public static string LoginPageEventToken => Read("LOGIN_PAGE_TOKEN");

    public static string SupportAccessCode => Read("SUPPORT_CODE");

    public static string SupportAppKey => Read(ChannelLogic.IsIOS ? "SUPPORT_KEY_IOS" : "SUPPORT_KEY");

    private static string Read(string name) => Environment.GetEnvironmentVariable("LANTERNMARCH_" + name) ?? "";
}
