/*
 * Supplies the shots of the developer panel, both with Developer set and both starting from the
 * Developer button on the main screen.
 */
namespace Lanternmarch.Dev;

public sealed class DeveloperShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("DeveloperPanel", game => game.Tap("UIWorldMain/Developer"), "WeaponPage") { Developer = true },
            // Scrolled down to the tutorial's edits, with a step's id typed in.
            new(
                "DeveloperTutorial",
                game =>
                {
                    game.Tap("UIWorldMain/Developer");
                    game.Tap("UIGM/Guide/Id");
                    // Type names no target, so the tap on the id field has to come just before it.
                    game.Type("10");
                    game.Wheel("UIGM/Commands", -6);
                }
            )
            {
                Developer = true,
            },
        ];
}
