namespace Lanternmarch.Client;

// TODO: build with the recruitment screens.
public partial class UIActivityGachaResult : UIDisplay<IUIDisplayData>
{
    public void ResetData(proto.shop.RspGacha reply) { }
}
