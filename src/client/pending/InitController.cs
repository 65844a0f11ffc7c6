namespace ClientFramework;

// TODO: build with the connection.
public partial class InitController : IGameFrameworkComponent;
