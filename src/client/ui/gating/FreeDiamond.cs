/*
 * Start hides the entry on iOS, for VPN users and on a device id mismatch. A tap tests the last
 * two again, since they may have changed, and only then asks ChannelLogic for the VPN state.
 */
namespace Lanternmarch.Client;

/// <summary>The entry of the free-diamond offer, for players without a VPN on the device they first used it on.</summary>
public sealed class FreeDiamond : GameComponent
{
    public bool VPNUser => SDKConst.vpnState || ClientEntry.Global.VPNUser;

    /// <summary>
    /// Without an id on this device nothing matches; while Global.Gaid is still unset, any id does.
    /// </summary>
    public bool sameGaid =>
        !string.IsNullOrEmpty(SDKConst.gaid)
        && (string.IsNullOrEmpty(ClientEntry.Global.Gaid) || ClientEntry.Global.Gaid == SDKConst.gaid);

    public void OnClickTapjoy()
    {
        if (VPNUser)
            Utils.UI.OpenUITips(Utils.StringKey.VPNBanned);
        else if (!sameGaid)
            Utils.UI.OpenUITips("Tips_AdIdMismatch");
        else
            ChannelLogic.GetVPNState(OnVpnState);
    }

    protected override void Start()
    {
        if (StandaloneGame.Instance?.platfrom == StandaloneGame.PlatformType.IOS || VPNUser || !sameGaid)
            Hide();
    }

    private static void OnVpnState(bool active)
    {
        ClientEntry.Global.StorageIntegralWall();
        if (active)
            Utils.UI.OpenUITips(Utils.StringKey.VPNBanned);
    }
}
