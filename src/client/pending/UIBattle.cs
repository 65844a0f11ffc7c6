namespace Lanternmarch.Client;

// TODO: build with the battle screens.
public partial class UIBattle : LogicUIBase
{
    public void OnClickPause() { }

    public void UpdateItemCount() { }
}
