namespace Lanternmarch.Client;

// TODO: build with the common widgets.
public partial class ProcessButtonCloseEvent : GameComponent
{
    public void ExecuteEvent() { }
}
