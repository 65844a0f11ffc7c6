using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>A hoarder's account: more heroes and equipment than any screen shows, and an empty wallet.</summary>
public static class Hoarder
{
    public const int Heroes = 300;
    public const int Pieces = 1000;

    /// <summary>Spends the wallet too: a rule that finds nothing to do has looked at everything.</summary>
    public static bool Hoard(Player player)
    {
        var roles = player.Tables.All<DRRole>().ToList();
        var equipment = player.Tables.All<DREquipment>().ToList();
        for (var hero = player.Heroes().Count; hero < Heroes; hero++)
            player.AddHero(roles[hero % roles.Count].Id);
        for (var piece = player.Equipment().Count; piece < Pieces; piece++)
            player.AddEquipment(equipment[piece % equipment.Count].Id);
        player.Spend(ItemIds.Gold, player.CountOf(ItemIds.Gold));
        player.Spend(ItemIds.Food, player.CountOf(ItemIds.Food));
        return true;
    }
}
