/*
 * Opens the talent screen directly through the client's UI, and for the detail shot taps a talent
 * in it as well.
 */
using Lanternmarch.Client;

namespace Lanternmarch.Dev;

public sealed class TalentShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("Talents", _ => Utils.UI.OpenUI(Const.Path.PrefabUI.UITalent), "Row19/Talent1", "UnLock", "Row19/Root"),
            new(
                "TalentDetail",
                game =>
                {
                    Utils.UI.OpenUI(Const.Path.PrefabUI.UITalent);
                    // Tap waits until the talent is at rest.
                    game.Tap("Row19/Talent1");
                }
            ),
        ];
}
