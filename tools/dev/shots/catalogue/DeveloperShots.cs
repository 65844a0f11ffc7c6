namespace Lanternmarch.Dev;

public sealed class DeveloperShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [new("DeveloperPanel", game => game.Tap("UIWorldMain/Developer"), "WeaponPage") { Developer = true }];
}
