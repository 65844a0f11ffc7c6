namespace Lanternmarch.Client;

// TODO: build with the player's state.
public partial class HeroCardModel
{
    public DRRole roleTable = null!;
    public string serID = "";
    public int Hp => 1;
}
