namespace Lanternmarch.Client;

// TODO: build with the talent screen.
public partial class UITalent : UIDisplay<IUIDisplayData>
{
    public void NewUnlock(int id, bool special) { }
}
