namespace Lanternmarch.Client;

/// <summary>Holds its place in the registry; achievements themselves are tasks of the game state.</summary>
public sealed class AchievementComponent : IGameFrameworkComponent;
