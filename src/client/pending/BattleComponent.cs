namespace Lanternmarch.Client;

// TODO: build with the battle session.
public partial class BattleComponent : IGameFrameworkComponent;
