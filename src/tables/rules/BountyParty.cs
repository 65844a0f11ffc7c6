namespace Lanternmarch.Tables;

/// <summary>Picks heroes for a bounty, for the player's one-tap choice and for automatic dispatch.</summary>
public static class BountyParty
{
    /// <summary>
    /// Walks the candidates in order: a hero of a wanted camp with enough stars becomes the leader, each later one in
    /// its turn, and fills its camp if no one has, until every camp is filled. Without such a hero the first with
    /// enough stars leads. A camp still empty takes its first candidate. The leader comes first, then the others in the
    /// order they were taken, also one taken for the leader's camp before the leader was met. Null when the candidates
    /// fall short.
    /// </summary>
    public static List<THero>? Choose<THero>(
        DRBountyMission mission,
        IReadOnlyList<THero> candidates,
        Func<THero, int> campOf,
        Func<THero, int> starOf
    )
        where THero : class
    {
        var camps = mission.CampCondition;
        var chosen = new List<(int Camp, THero Hero)>();
        THero? lead = null;
        foreach (var hero in candidates)
        {
            if (camps.All(camp => chosen.Exists(pick => pick.Camp == camp)))
                break;

            var starred = starOf(hero) >= mission.StarCondition;
            if (starred && camps.Contains(campOf(hero)))
            {
                lead = hero;
                if (!chosen.Exists(pick => pick.Camp == campOf(hero)))
                    chosen.Add((campOf(hero), hero));
            }
            else if (starred)
                lead ??= hero;
        }
        if (lead == null)
            return null;

        foreach (var camp in camps.Where(camp => !chosen.Exists(pick => pick.Camp == camp)))
        {
            if (candidates.FirstOrDefault(hero => campOf(hero) == camp) is not { } member)
                return null;

            chosen.Add((camp, member));
        }
        return [lead, .. chosen.Select(pick => pick.Hero).Where(hero => !ReferenceEquals(hero, lead))];
    }
}
