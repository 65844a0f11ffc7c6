namespace Lanternmarch.Tables;

/// <summary>Picks heroes for a bounty, for the player's one-tap choice and for automatic dispatch.</summary>
public static class BountyParty
{
    /// <summary>A leader with enough stars, then one hero of each other camp. Null when the candidates fall short.</summary>
    public static List<THero>? Choose<THero>(
        DRBountyMission mission,
        IReadOnlyList<THero> candidates,
        Func<THero, int> campOf,
        Func<THero, int> starOf
    )
        where THero : class
    {
        var starred = candidates.Where(hero => starOf(hero) >= mission.StarCondition).ToList();
        var lead = starred.Find(hero => mission.CampCondition.Contains(campOf(hero))) ?? starred.FirstOrDefault();
        if (lead == null)
            return null;

        List<THero> party = [lead];
        foreach (var camp in mission.CampCondition.Where(camp => camp != campOf(lead)))
        {
            if (starred.Concat(candidates).FirstOrDefault(hero => campOf(hero) == camp) is not { } member)
                return null;

            party.Add(member);
        }
        return party;
    }
}
