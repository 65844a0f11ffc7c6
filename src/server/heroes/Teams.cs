using proto.role;

namespace Lanternmarch.Server;

/// <summary>The main team, and the teams of the modes, which are filed under their level type.</summary>
public static class Teams
{
    public const int Main = 0;

    private const int MaxSlots = 10;

    /// <summary>Stands in the main team's list for a place that a hero left.</summary>
    private const string EmptyPlace = "";

    public static int TeamSlots(this Player player) =>
        Math.Min(
            MaxSlots,
            player.Const(consts.RoleTeamMaxNum) + (int)player.PrivilegeTotal(PrivilegeType.TalentPositionAdd)
        );

    /// <summary>Empty for a mode that has no team yet.</summary>
    public static List<RoleData> Team(this Player player, int type = Main)
    {
        var roster = player.State<RoleDatas>();
        var ids = type == Main ? roster.BattleRoles : roster.Teams.GetValueOrDefault(type)?.RoleIds;
        return [.. (ids ?? []).Where(id => id != EmptyPlace).Select(player.Hero)];
    }

    public static bool IsInAnyTeam(this Player player, RoleData hero)
    {
        var roster = player.State<RoleDatas>();
        return roster.BattleRoles.Contains(hero.Id) || roster.Teams.Values.Any(team => team.RoleIds.Contains(hero.Id));
    }

    /// <summary>Up to date, also for heroes who changed earlier in this call.</summary>
    public static int TeamPower(this Player player, int type = Main)
    {
        var team = player.Team(type);
        player.UpdatePower(team);
        return team.Sum(hero => hero.Power);
    }

    /// <summary>
    /// Refuses a team that is empty, too large or has a role twice. The main team reaches the client by notice; a mode's
    /// team belongs in the reply.
    /// </summary>
    public static void SetTeam(this Player player, IEnumerable<string> heroIds, int type = Main)
    {
        var ids = heroIds.ToList();
        Refuse.If(ids.Count < 1 || ids.Count > player.TeamSlots(), err.NotAllowed);
        Refuse.If(ids.DistinctBy(id => player.Hero(id).RoleId).Count() < ids.Count, err.NotAllowed, "A role twice");

        var roster = player.State<RoleDatas>();
        if (type != Main)
        {
            roster.Teams[type] = new RoleTeam { Id = type, RoleIds = { ids } };
            return;
        }

        player.Batch<HeroNotice>().TeamBefore ??= [.. roster.BattleRoles.Where(id => id != EmptyPlace)];
        var places = Placed(roster.BattleRoles, ids);
        roster.BattleRoles.Clear();
        roster.BattleRoles.Add(places);
    }

    /// <summary>
    /// The main team's places, as the client fills them: who stays keeps their place, a leaver's place stays empty, and
    /// those who join take the first empty places in turn. So the team stands as it stood after the game starts again.
    /// </summary>
    private static List<string> Placed(IEnumerable<string> places, List<string> ids)
    {
        var placed = places.Select(id => ids.Contains(id) ? id : EmptyPlace).ToList();
        foreach (var joiner in ids.Except(placed))
        {
            var free = placed.IndexOf(EmptyPlace);
            if (free < 0)
                placed.Add(joiner);
            else
                placed[free] = joiner;
        }
        while (placed.Count > 0 && placed[^1] == EmptyPlace)
            placed.RemoveAt(placed.Count - 1);
        return placed;
    }
}
