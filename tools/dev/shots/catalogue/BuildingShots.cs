using ClientFramework;
using Lanternmarch.Client;
using proto.building;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

/// <summary>The building screens, over records put into the client: the city fills none yet.</summary>
public sealed class BuildingShots : IShotCatalogue
{
    public const int Storehouse = 1006;
    private const int GreatLantern = 1001;
    private const int TidyShelves = 106101;

    public IEnumerable<Shot> Shots =>
        [
            new("BuildingUpgrade", _ => Open(Screens.UIBuildingUpgrade, Storehouse)),
            new("BuildingGarrison", _ => Open(Screens.UIBuildingGarrison, (1, Storehouse))),
            new("BuildingSkill", _ => Open(Screens.UIBuildingSkillInfo, TidyShelves)),
            new("BuildingBonus", _ => Open(Screens.UIBuildingAddition, Storehouse)),
        ];

    /// <summary>A storehouse at level 1 with one hero on watch, and two heroes who could keep it.</summary>
    public static void PutRecords()
    {
        var global = ClientEntry.Global;
        var keepers = global.HeroCardList.Take(2).ToList();
        keepers.ForEach(hero => hero.AwakeBuildingSkill.Add(TidyShelves));
        global.Building[Storehouse] = new Building
        {
            Id = Storehouse,
            Level = 1,
            RoleIds = { keepers[0].serID },
            ActiveSkills = { TidyShelves },
        };
        global.Building[GreatLantern] = new Building { Id = GreatLantern, Level = 1 };
    }

    private static void Open(string screen, object parameter)
    {
        PutRecords();
        Utils.UI.OpenUI(screen, parameter);
    }
}
