/*
 * Supplies the building shots, each opening its screen directly through Open, with no taps on the
 * way.
 */
using ClientFramework;
using Lanternmarch.Client;
using static Lanternmarch.Dev.BuildingRecords;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

/// <summary>The building screens, over records put into the client: the city fills none yet.</summary>
public sealed class BuildingShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("BuildingUpgrade", _ => Open(Screens.UIBuildingUpgrade, Storehouse)),
            new("BuildingGarrison", _ => Open(Screens.UIBuildingGarrison, (1, Storehouse))),
            new("BuildingSkill", _ => Open(Screens.UIBuildingSkillInfo, TidyShelves)),
            new("BuildingBonus", _ => Open(Screens.UIBuildingAddition, Storehouse)),
        ];

    /// <summary>
    /// The parameter is a plain object because its shape differs by screen: the garrison takes a
    /// pair, (1, Storehouse), the others a single record.
    /// </summary>
    private static void Open(string screen, object parameter)
    {
        // The records go in before the screen opens over them.
        Put();
        Utils.UI.OpenUI(screen, parameter);
    }
}
