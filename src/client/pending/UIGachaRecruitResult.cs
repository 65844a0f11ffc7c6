namespace Lanternmarch.Client;

// TODO: build with the recruitment screens.
public partial class UIGachaRecruitResult : UIDisplay<IUIDisplayData>
{
    public void ResetData(List<proto.shop.GachaResUnit> rewards) { }
}
