/*
 * Lists two mail shots, the list and one opened letter, both reached through the main screen's
 * More menu.
 */
namespace Lanternmarch.Dev;

public sealed class MailShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "Mail",
                game =>
                {
                    game.Tap("UIWorldMain/More");
                    game.Tap("UIWorldMain/Mail");
                },
                "UIEmail/EmaliPrefabItem[0]"
            ),
            new(
                "MailLetter",
                game =>
                {
                    game.Tap("UIWorldMain/More");
                    game.Tap("UIWorldMain/Mail");
                    // Needs at least one mail in the list.
                    game.Tap("UIEmail/EmaliPrefabItem[0]");
                    // Waits for the letter's subject, so that the picture is not taken before its
                    // text is there.
                    game.Until("UIEmail/info/Subject");
                }
            ),
        ];
}
