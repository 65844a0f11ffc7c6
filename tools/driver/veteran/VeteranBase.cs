/*
 * Turns a player into the mid-game account by granting things rather than playing for them. Apply
 * gives experience, currencies, items and the team-slot privileges, then RaiseTeam adds heroes,
 * picks a team and dresses it, and spare plain equipment comes last. The steps build on state that
 * earlier ones leave in the player: RaiseTeam reads the number of team slots only after the
 * privileges are granted.
 */
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>The level, wallet, heroes and equipment that the other shares of the mid-game account build on.</summary>
internal sealed class VeteranBase : IVeteranSetup
{
    private const int PlayerLevel = 31;
    private const int HeroLevel = 40;
    private const int PieceLevel = 16;
    private const int WornRarityStep = 3;
    private const int SpareCopies = 3;
    private const int OfEachItem = 35;
    private const int UnfoundRoles = 4;
    private const int ByHeroLevel = 1;

    /// <summary>The kind of activity page that is a shop.</summary>
    private const int ShopPage = 7;

    private static readonly int[] TeamSlotPrivileges = [110101, 110102, 110103];

    private static readonly Dictionary<int, int> Resources = new()
    {
        [ItemIds.Gold] = 480_000,
        [ItemIds.Diamond] = 12_000,
        [ItemIds.Food] = 150_000,
        [ItemIds.Wood] = 6_000,
        [ItemIds.Crystal] = 1_500,
    };

    /// <summary>
    /// Lower orders run earlier: VeteranHunt, at -200, records its kills before the team is made
    /// here.
    /// </summary>
    public int Order => -100;

    public void Apply(Player player)
    {
        var tables = player.Tables;
        player.Grant(
            ItemIds.Experience,
            tables.All<DRPlayerLevel>().Where(row => row.Id < PlayerLevel).Sum(row => row.Exp)
        );
        player.Grant(Resources);
        var festivalGoods = FestivalGoods(tables);
        foreach (var item in tables.All<DRItem>().Where(row => row.IsShow != 0 && !row.IsAuto))
        {
            // An outfit is sold only to a player without its piece, and the festivals' outfits are left to be bought.
            if (item.LinkSkin == 0)
                player.Grant(item.Id, OfEachItem);
            else if (!festivalGoods.Contains(item.Id))
                player.Grant(item.Id, 1);
        }
        foreach (var id in TeamSlotPrivileges)
            player.GrantPrivilege(id);

        RaiseTeam(player);
        foreach (var row in tables.All<DREquipment>().Where(row => row.QualityLV == 1).DistinctBy(row => row.Part))
            player.Grant(row.Id, SpareCopies);
    }

    /// <summary>
    /// Goes from the shop pages of the activity list to their shops' commodities, and collects the
    /// item ids those hold.
    /// </summary>
    private static HashSet<int> FestivalGoods(TableSet tables)
    {
        var festivalShops = tables.All<DRActivityList>().Where(row => row.Type == ShopPage).Select(row => row.RelatId);
        return
        [
            .. tables
                .All<DRCommodity>()
                .Where(row => festivalShops.Contains(row.ShopID))
                .SelectMany(row => row.Item.Keys),
        ];
    }

    private static void RaiseTeam(Player player)
    {
        // A few roles stay to be found, and the first has copies to spend on stars.
        var first = player.Team()[0].RoleId;
        // SkipLast comes before the filter, so the table's last four roles are left out wherever
        // the first role stands.
        foreach (var role in player.Tables.All<DRRole>().SkipLast(UnfoundRoles).Where(row => row.Id != first))
            player.AddHero(role.Id);
        // Fixed as a list before the spare copies are granted, so none of them can take a team
        // slot.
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
            // Places count from 0, so levels run 40, 39, 38 and on; the slot check below reads
            // this level.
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
    /// A slot without conditions is open. A condition of any kind but hero level keeps it shut, as
    /// does a need of 40 for a hero at 39.
    /// </summary>
    private static bool IsSlotOpen(Player player, int slot, int heroLevel) =>
        player
            .Tables.Get<DRRoleEquip>(slot)
            .UnlockCondition.All(need => need.Key == ByHeroLevel && need.Value <= heroLevel);
}
