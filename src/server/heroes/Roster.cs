using proto.role;

namespace Lanternmarch.Server;

/// <summary>A hero was gained or changed.</summary>
public sealed record HeroUpdated(RoleData Hero);

/// <summary>The player's heroes. Change one in place, then call <see cref="HeroChanged"/>.</summary>
public static class Roster
{
    public static ICollection<RoleData> Heroes(this Player player) => player.State<RoleDatas>().Roles.Values;

    /// <summary>Refuses an id that is not one of the player's heroes.</summary>
    public static RoleData Hero(this Player player, string id) =>
        player.State<RoleDatas>().Roles.GetValueOrDefault(id).OrRefuse(err.BadInput, "No such hero");

    public static int RosterCapacity(this Player player) =>
        player.Const(consts.RoleMaxNum)
        + player.Const(consts.RoleMaxNumExtendAddNum) * player.State<RoleDatas>().ExtendTimes
        + (int)player.PrivilegeTotal(PrivilegeType.ExtendHeroBag);

    /// <summary>For heroes that the player asks for. A reward is never lost to a full roster.</summary>
    public static void RequireHeroRoom(this Player player, int count) =>
        Refuse.Unless(
            RecruitRules.HasHeroRoom(count, player.Heroes().Count, player.RosterCapacity()),
            err.TooManyRoles
        );

    /// <param name="star">By default the role's first.</param>
    public static RoleData AddHero(this Player player, int roleId, int? star = null)
    {
        var role = player.Tables.Get<DRRole>(roleId);
        var hero = new RoleData
        {
            Id = $"h{++player.State<Serial>().Last}",
            RoleId = roleId,
            Level = 1,
            Star = star ?? role.InitialStar,
        };
        player.State<RoleDatas>().Roles[hero.Id] = hero;
        player.Batch<HeroNotice>().Added.Add(hero.Id);

        var statistics = Statistics(player).Data;
        statistics[roleId] = new RoleStatistics
        {
            AddTimes = (statistics.GetValueOrDefault(roleId)?.AddTimes ?? 0) + 1,
        };
        player.Did(TaskCondition.HeroGained, 1, role.Quality);
        player.HeroChanged(hero);
        return hero;
    }

    /// <summary>The hero's record, attributes and power go to the client at the end of the call.</summary>
    public static void HeroChanged(this Player player, RoleData hero)
    {
        player.Batch<HeroNotice>().Changed[hero.Id] = hero;
        player.Did(TaskCondition.HeroLevel, hero.Level, hero.RoleId);
        player.Did(TaskCondition.HeroStar, hero.Star, hero.RoleId);
        player.Raise(new HeroUpdated(hero));
    }

    /// <summary>After a change to a bonus of the whole account.</summary>
    public static void AllHeroesChanged(this Player player)
    {
        var notice = player.Batch<HeroNotice>();
        notice.AccountChanged = true;
        foreach (var hero in player.Heroes())
            notice.Changed[hero.Id] = hero;
    }

    /// <summary>Frees the hero's equipment. Refuses a hero who is in a team.</summary>
    public static void RemoveHero(this Player player, RoleData hero)
    {
        Refuse.If(player.IsInAnyTeam(hero), err.NotAllowed, "The hero is in a team");
        foreach (var id in hero.Equips.Values.ToList())
            player.TakeOff(player.Piece(id));
        Refuse.Unless(player.State<RoleDatas>().Roles.Remove(hero.Id), err.BadInput, "The hero is already gone");

        var notice = player.Batch<HeroNotice>();
        notice.Changed.Remove(hero.Id);
        if (!notice.Added.Remove(hero.Id))
            notice.Removed.Add(hero.Id);
    }

    [Handles(CallIds.rpc_role_statistics)]
    private static RoleStatisticsData Statistics(Player player) => player.State<RoleStatisticsData>();

    private sealed class Serial
    {
        public long Last { get; set; }
    }
}
