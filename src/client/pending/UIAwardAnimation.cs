namespace Lanternmarch.Client;

// TODO: build with the reward pop-up.
public partial class UIAwardAnimation : UIDisplay<IUIDisplayData>
{
    public void UpdatePage(List<ResFlyAnimData> items, bool isMedal) { }
}
