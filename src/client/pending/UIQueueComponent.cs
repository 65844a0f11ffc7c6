namespace Lanternmarch.Client;

// TODO: build with the screen framework.
public partial class UIQueueComponent : IGameFrameworkComponent
{
    public void Update1S() { }
}
