namespace Lanternmarch.Client;

// TODO: build with the start-up.
public partial class GameDownloadComponent : IGameFrameworkComponent;
