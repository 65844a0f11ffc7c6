namespace Lanternmarch.Client;

// TODO: build with the tutorial.
public partial class GuideComponent : IGameFrameworkComponent;
