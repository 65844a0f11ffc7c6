using ClientFramework;
using Lanternmarch.Client;
using proto.building;

namespace Lanternmarch.Dev;

/// <summary>Building records put into the client, for the building screens: the city fills none yet.</summary>
public static class BuildingRecords
{
    public const int Storehouse = 1006;
    public const int GreatLantern = 1001;
    public const int TidyShelves = 106101;

    /// <summary>A storehouse at level 1 with one hero on watch, and two heroes who could keep it.</summary>
    public static void Put()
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
}
