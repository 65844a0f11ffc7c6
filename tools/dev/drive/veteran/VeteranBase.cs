/*
 * Turns a player into a mid-game account with fixed amounts of experience, resources and items,
 * and a team that is levelled and dressed. Apply grants what belongs to the account and calls
 * RaiseTeam, which adds the heroes and asks IsSlotOpen which pieces each may wear. What to grant
 * comes from the player's own tables, so it follows the game's data where no constant fixes it.
 */
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>The level, wallet, heroes and equipment that the other shares of the mid-game account build on.</summary>
internal sealed class VeteranBase : IVeteranSetup
{
    private const int PlayerLevel = 27;
    private const int HeroLevel = 40;
    private const int PieceLevel = 16;
    private const int WornRarityStep = 3;
    private const int SpareCopies = 3;
    private const int OfEachItem = 35;
    private const int UnfoundRoles = 4;
    private const int ByHeroLevel = 1;

    private static readonly int[] TeamSlotPrivileges = [110101, 110102, 110103];

    private static readonly Dictionary<int, int> Resources = new()
    {
        [ItemIds.Gold] = 480_000,
        [ItemIds.Diamond] = 12_000,
        [ItemIds.Food] = 150_000,
        [ItemIds.Wood] = 6_000,
        [ItemIds.Crystal] = 1_500,
    };

    public int Order => -100;

    public void Apply(Player player)
    {
        var tables = player.Tables;
        // Sums the Exp of the rows with an Id below 27; the row of level 27 itself is left out.
        player.Grant(
            ItemIds.Experience,
            tables.All<DRPlayerLevel>().Where(row => row.Id < PlayerLevel).Sum(row => row.Exp)
        );
        player.Grant(Resources);
        foreach (var item in tables.All<DRItem>().Where(row => row.IsShow != 0 && !row.IsAuto))
            player.Grant(item.Id, item.LinkSkin > 0 ? 1 : OfEachItem);
        // Comes before RaiseTeam, which asks TeamSlots() how many heroes to place.
        foreach (var id in TeamSlotPrivileges)
            player.GrantPrivilege(id);

        RaiseTeam(player);
        foreach (var row in tables.All<DREquipment>().Where(row => row.QualityLV == 1).DistinctBy(row => row.Part))
            player.Grant(row.Id, SpareCopies);
    }

    private static void RaiseTeam(Player player)
    {
        // A few roles stay to be found, and the first has copies to spend on stars.
        var first = player.Team()[0].RoleId;
        // SkipLast runs before Where, so it is the table's last four roles that stay out,
        // whichever role is first. The first is passed over because the team has it already.
        foreach (var role in player.Tables.All<DRRole>().SkipLast(UnfoundRoles).Where(row => row.Id != first))
            player.AddHero(role.Id);
        var team = player.Heroes().Take(player.TeamSlots()).ToList();
        player.Grant(first, SpareCopies);
        player.SetTeam(team.Select(hero => hero.Id));

        var outfit = player
            .Tables.All<DREquipment>()
            .Where(row => row.QualityLV == WornRarityStep)
            .DistinctBy(row => row.Part)
            .ToList();
        foreach (var (place, hero) in team.Index())
        {
            // The first hero gets level 40, the second 39, the third 38. The level must be set
            // before the slots are checked below, since they open by it.
            hero.Level = HeroLevel - place;
            player.HeroChanged(hero);
            foreach (var row in outfit.Where(row => IsSlotOpen(player, row.Part, hero.Level)))
            {
                var piece = player.AddEquipment(row.Id);
                piece.Level = PieceLevel;
                player.Wear(hero, piece);
            }
        }
    }

    /// <summary>
    /// A slot opens when each need has key 1 and a value within the hero's level: a need of 40
    /// opens it for the first hero, but not for the second at 39. A need with another key keeps it
    /// closed, and a slot without needs is open.
    /// </summary>
    private static bool IsSlotOpen(Player player, int slot, int heroLevel) =>
        player
            .Tables.Get<DRRoleEquip>(slot)
            .UnlockCondition.All(need => need.Key == ByHeroLevel && need.Value <= heroLevel);
}
