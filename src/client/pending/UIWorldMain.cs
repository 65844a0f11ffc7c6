namespace Lanternmarch.Client;

// TODO: build with the main world screen.
public partial class UIWorldMain : UIDisplay<IUIDisplayData>
{
    public GameObject BagBtn = null!;

    public void UpdateFormationHeroCount(bool force) { }
}
