namespace Lanternmarch.Server;

/// <summary>
/// Raised to gather what the account adds to its heroes. A feature listens and adds its share, and calls
/// <see cref="Roster.AllHeroesChanged"/> when that share changes.
/// </summary>
public sealed class AccountBonuses
{
    private readonly Dictionary<int, AttributeSums> _byClass = [];

    public AttributeSums Everyone { get; } = new();

    public AttributeSums OfClass(int heroClass) =>
        _byClass.TryGetValue(heroClass, out var sums) ? sums : _byClass[heroClass] = new AttributeSums();
}
