using proto.role;

namespace Lanternmarch.Server;

/// <summary>The player's changes to teams.</summary>
internal static class Formations
{
    private const int LastMode = 6;

    public static RoleTeam Toggle(Player player, string heroId, int type)
    {
        var ids = Ids(player, type);
        if (!ids.Remove(heroId))
            ids.Add(heroId);
        return Set(player, ids, type);
    }

    public static RoleTeam PickStrongest(Player player, int type)
    {
        player.UpdatePower(player.Heroes());
        var strongest = player
            .Heroes()
            .OrderByDescending(hero => hero.Power)
            .DistinctBy(hero => hero.RoleId)
            .Take(player.TeamSlots());

        // Those who stay keep their places, as the notice only tells who joined and who left.
        var best = strongest.Select(hero => hero.Id).ToList();
        return Set(player, [.. Ids(player, type).Intersect(best).Union(best)], type);
    }

    /// <summary>A mode's team starts as a copy of the main one.</summary>
    public static RoleTeams Create(Player player, List<int> types) =>
        Copy(player, Teams.Main, types.Where(type => Ids(player, type).Count == 0));

    /// <summary>Copies one team to every mode.</summary>
    public static RoleTeams Sync(Player player, int type) => Copy(player, type, Enumerable.Range(1, LastMode));

    private static RoleTeams Copy(Player player, int from, IEnumerable<int> types)
    {
        var ids = Ids(player, from);
        foreach (var type in types)
            Set(player, ids, type);
        return new RoleTeams { Teams = { player.State<RoleDatas>().Teams } };
    }

    private static List<string> Ids(Player player, int type)
    {
        Refuse.If(type is < Teams.Main or > LastMode, err.BadInput);
        return player.Team(type).ConvertAll(hero => hero.Id);
    }

    private static RoleTeam Set(Player player, List<string> ids, int type)
    {
        player.SetTeam(ids, type);
        return new RoleTeam { Id = type, RoleIds = { ids } };
    }
}
