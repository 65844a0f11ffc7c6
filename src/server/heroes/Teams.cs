using proto.role;

namespace Lanternmarch.Server;

/// <summary>The main team, and the teams of the modes, which are filed under their level type.</summary>
public static class Teams
{
    public const int Main = 0;

    private const int MaxSlots = 10;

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
        return [.. (ids ?? []).Select(player.Hero)];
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

        player.Batch<HeroNotice>().TeamBefore ??= [.. roster.BattleRoles];
        roster.BattleRoles.Clear();
        roster.BattleRoles.Add(ids);
    }
}
