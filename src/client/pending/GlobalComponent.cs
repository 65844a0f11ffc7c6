namespace ClientFramework;

// TODO: build with the server session.
public partial class GlobalComponent : IGameFrameworkComponent;
