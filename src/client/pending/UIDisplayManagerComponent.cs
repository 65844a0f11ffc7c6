namespace Lanternmarch.Client;

// TODO: build with the screen framework.
public partial class UIDisplayManagerComponent : IGameFrameworkComponent;
