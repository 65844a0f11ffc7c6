namespace Lanternmarch.Client;

// TODO: build with the platform services.
public static partial class ChannelLogic
{
    public static void InitAndroid(int _channelID) { }

    public static void GetMemory() { }

    public static void ShowPrivacyPopup() { }

    public static void SendEvent(string _eventID, params string[] pairs) { }
}
