namespace Lanternmarch.Client;

// TODO: build with the hero screens.
public partial class UIHeroInfo : UIDisplay<IUIDisplayData>
{
    public void PlayUpgradeEffect() { }
}
