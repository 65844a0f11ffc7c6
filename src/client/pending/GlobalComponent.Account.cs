namespace ClientFramework;

// TODO: build with the player's account and payments.
public partial class GlobalComponent
{
    public bool NotShowInLogin { get; set; }

    public bool VPNUser => false;

    public string Gaid => "";

    public void StorageIntegralWall(string gaid, bool vpn) { }
}
