namespace Lanternmarch.Client;

// TODO: build with the recruitment screens.
public partial class UIChestOpen : UIDisplay<IUIDisplayData>
{
    public void ResetData(proto.shop.RspGacha reply) { }
}
