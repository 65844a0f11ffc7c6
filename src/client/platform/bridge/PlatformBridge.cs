namespace Lanternmarch.Client;

/// <summary>The native services under <see cref="ChannelLogic"/>. A phone's entry point replaces the desktop's.</summary>
public static class PlatformBridge
{
    public static IChannelSdk Channel { get; set; } = new DesktopChannel();

    /// <summary>Only iOS has one.</summary>
    public static IAnalyticsSdk? Analytics { get; set; }

    /// <summary>Only Android has one.</summary>
    public static INativeActivity? Activity { get; set; }

    /// <summary>The iOS plug-in: Game Center, the App Store and adverts. Only iOS has one.</summary>
    public static INativeActivity? IosPlugin { get; set; }
}

/// <summary>The Android activity or the iOS plug-in, whose methods are called by name.</summary>
public interface INativeActivity
{
    void Call(string method, params object[] arguments);
}
