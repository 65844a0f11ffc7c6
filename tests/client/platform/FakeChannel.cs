namespace Lanternmarch.Client.Tests.Platform;

/// <summary>A phone's channel that notes what it is asked, and answers only when a test makes it.</summary>
internal sealed class FakeChannel : IChannelSdk
{
    public QuickSDKEventHandle? Listener { get; set; }
    public int ChannelType => 77;
    public int ParentChannelType => 7;
    public bool HasExitDialog => false;
    public int Logins { get; private set; }
    public ChannelOrder? Order { get; private set; }

    public void Init() { }

    public void Login() => Logins++;

    public void Logout() { }

    public void Pay(ChannelOrder order, ChannelRole role) => Order = order;

    public void ReportRole(RoleReport kind, ChannelRole role) { }

    public void ShowPrivacyPopup(string address) { }

    public void ShowExitDialog() { }

    public void ExitGame() { }
}
