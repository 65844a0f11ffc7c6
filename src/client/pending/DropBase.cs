namespace Lanternmarch.Client;

// TODO: build with the battle's drops.
public partial class DropBase : GameComponent;
