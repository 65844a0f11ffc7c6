/*
 * Picks heroes near a point, for healing and for strikes at heroes. HeroesAround gathers those of
 * the right side within the distance into a shared list, and the public searches then draw from it
 * at random or take the first of Ranked. The hero type passed in decides which side is searched.
 */
namespace Lanternmarch.Client;

public enum TreatmentTargetFind
{
    /// <summary>
    /// The search for several heroes treats this as Random, while the treating search for one ranks
    /// by share of health, as MinHp does.
    /// </summary>
    None = -1,
    MinHp = 0,
    Random = 1,
    Near = 2,
    Far = 3,
}

// Finding friends. A rival's hero looks among the rival's heroes.
public partial class Battle
{
    /// <summary>
    /// Refilled by each HeroesAround call, so a result must be used up or copied before the next
    /// one.
    /// </summary>
    private readonly List<Hero> findheroTmp = [];

    /// <param name="treat">Without it the pick is at random, and may be the actor itself.</param>
    /// <param name="checkSelf">Leaves the actor out.</param>
    public IAtkable? GetNearHeroRandomTarget(
        ActorBase actor,
        float distance,
        bool treat,
        TreatmentTargetFind finder,
        bool checkSelf
    )
    {
        var point = actor.Transform.Position2D;
        // The actor is left out only when both flags are set; checkSelf alone does nothing.
        var heroes = HeroesAround(actor.heroType, treat && checkSelf ? actor : null, point, distance);
        if (!treat || finder == TreatmentTargetFind.Random)
            return Utils.RandomList(heroes);
        // Gives null when nobody is in reach.
        return Ranked(heroes, point, finder).FirstOrDefault();
    }

    public List<IAtkable> GetNearHeroRandomTargets(
        ActorBase.HeroType heroType,
        ActorBase? owner,
        Vector2 point,
        float distance,
        int count,
        TreatmentTargetFind finder
    )
    {
        var heroes = HeroesAround(heroType, owner, point, distance);
        if (finder is TreatmentTargetFind.Random or TreatmentTargetFind.None)
            return [.. Utils.NoRepeatRandom(count, heroes)];
        // The spread copies the picks into a new list, which later searches do not overwrite.
        return [.. Ranked(heroes, point, finder).Take(count)];
    }

    /// <summary>
    /// The owner only decides the side here. It can be picked itself unless alreadyHit holds it.
    /// </summary>
    public IAtkable? GetHeroTargetNoRepeat(ActorBase owner, float range, Vector2 point, List<IAtkable>? alreadyHit) =>
        RandomNotYetHit(HeroesOf(owner.heroType), range, point, alreadyHit);

    /// <summary>
    /// Best first. The farthest never picks one standing on the point itself: with nobody farther off, there is
    /// nobody.
    /// </summary>
    private static IEnumerable<Hero> Ranked(List<Hero> heroes, Vector2 point, TreatmentTargetFind finder) =>
        (
            finder == TreatmentTargetFind.Far
                ? heroes.Where(hero => Utils.Math.DistanceSqr(hero.Transform.Position2D, point) > 0)
                : heroes
        ).OrderBy(hero => Rank(hero, point, finder));

    /// <summary>The lowest comes first.</summary>
    private static float Rank(Hero hero, Vector2 point, TreatmentTargetFind finder) =>
        finder switch
        {
            TreatmentTargetFind.Near => Utils.Math.DistanceSqr(hero.Transform.Position2D, point),
            TreatmentTargetFind.Far => -Utils.Math.DistanceSqr(hero.Transform.Position2D, point),
            _ => (float)hero.Hp / hero.MaxHp,
        };

    /// <summary>
    /// Every type but PvPTarget gets the team, with the demo's heroes added during a skill demo.
    /// </summary>
    private List<Hero> HeroesOf(ActorBase.HeroType type) =>
        type == ActorBase.HeroType.PvPTarget ? PVPHeros : AtkHeroList;

    private List<Hero> HeroesAround(ActorBase.HeroType type, ActorBase? without, Vector2 point, float distance)
    {
        findheroTmp.Clear();
        foreach (var hero in HeroesOf(type))
        {
            // The distance itself is out of reach: at 5, a hero 4.9 away counts and one exactly 5
            // away does not.
            if (!IsPooled(hero) && hero != without && Within(hero.Transform.Position2D, point, distance))
                findheroTmp.Add(hero);
        }
        return findheroTmp;
    }
}
