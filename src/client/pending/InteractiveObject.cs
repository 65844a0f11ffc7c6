namespace Lanternmarch.Client;

// TODO: build with the world map.
public partial class InteractiveObject : GameComponent;
