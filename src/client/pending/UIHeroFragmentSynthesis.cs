namespace Lanternmarch.Client;

// TODO: build with the equipment screens.
public partial class UIHeroFragmentSynthesis : UIDisplay<IUIDisplayData>
{
    public void MergeEffect(Action onDone) { }
}
