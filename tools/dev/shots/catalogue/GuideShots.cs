/*
 * Lists three tutorial shots: the guide talking, the guide pointing at the team once the earlier
 * steps are marked done, and the question that follows a tap on skip all.
 */
using ClientFramework;

namespace Lanternmarch.Dev;

public sealed class GuideShots : IShotCatalogue
{
    private const int FirstStep = 101;
    private const int ChestOpened = 108;

    public IEnumerable<Shot> Shots =>
        [
            new("GuideTalk", game => game.Until("UIGuide/Talk", 10)) { Tutorial = true, Settle = 4 },
            new("GuidePoint", game => ToTheTeam(game, "UIGuide/Point")) { Tutorial = true, Settle = 2 },
            new("GuideSkipAll", game => SkipAll(game)) { Tutorial = true },
        ];

    // The steps of the Old Road done, the guide points at the heroes.
    private static void ToTheTeam(Driver game, string view)
    {
        // Both ends are included, so ids 101 to 108 make eight calls.
        for (var id = FirstStep; id <= ChestOpened; id++)
            ClientEntry.Global.GMAddGuide(id);
        game.Until(view, 10);
    }

    private static void SkipAll(Driver game)
    {
        game.Until("UIGuide/Talk", 10);
        game.Wait(4);
        game.Tap("UIGuide/Talk/SkipAll");
        // Stops at the message box and leaves it unanswered.
        game.Until("UIMessageBox");
    }
}
