namespace ClientFramework;

// TODO: build with the player's state.
public partial class GlobalComponent
{
    public void RegisterUpdate() { }
}
