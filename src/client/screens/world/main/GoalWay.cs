namespace Lanternmarch.Client;

/// <summary>
/// The way that the team can walk to a goal's place, which the goal's pointer shows. A goal's place often lies off the
/// road, behind a wood or across water, and a pointer that shows the way leads round them, where one that pointed
/// straight at the place led into the wood. The ways to the place are flooded out from it over the map a slice a frame
/// (<see cref="NavigationField"/>), so that no frame does the work of a search across a whole land; the way is then
/// read from the flood. The pointer keeps to the way that it shows while the team goes along it, and takes another only
/// when the team leaves it or it has grown well longer than the shortest way.
/// </summary>
public sealed class GoalWay
{
    /// <summary>Cells of the map that the flood takes in each frame, as long as the map has tested them for room.</summary>
    private const int CellsAFrame = 500;

    /// <summary>
    /// Cells that the flood may have the map test for room in a frame, each a search of the scenery round it: after a
    /// change of scenery the way from one end of a land to the other is known again within half a second.
    /// </summary>
    private const int TestsAFrame = 30;

    /// <summary>
    /// How far along the way, in world units, the pointer looks for the furthest point of it that the team sees in a
    /// straight line: the way goes from cell to cell, and over open ground that point lies where the team would walk.
    /// </summary>
    private const float Sight = 6;

    /// <summary>Frames between two readings of the shortest way from where the team stands.</summary>
    private const int FramesPerWaySearch = 30;

    /// <summary>How far along the way ahead of the team a goal's pointer aims, in world units.</summary>
    /// <remarks>
    /// Beside a bench or a tree the team stands where the way cannot begin, and the way first steps out to the nearest
    /// open ground, which may lie behind or beside it: a pointer that aimed at that first corner swung round with each
    /// step the team took. A point further on lies where the way goes.
    /// </remarks>
    private const float LookAhead = 2.5f;

    /// <summary>
    /// How much longer than the shortest way the way that the pointer shows may grow before the pointer takes the
    /// shortest: round a house two ways are often nearly as long, and the shortest one changes side with a step.
    /// </summary>
    private const float KeptWayStretch = 1.25f;

    /// <summary>World units that the kept way may be longer than the shortest besides its stretch.</summary>
    private const float KeptWaySlack = 1.5f;

    /// <summary>How far from the way the team may stray before the way is searched anew from where it stands.</summary>
    private const float OffTheWay = 1.5f;

    /// <summary>How far the place may move, as a goal's place led on to another camp, before it is flooded anew.</summary>
    private const float MovedPlace = 0.01f;

    // The way that the team can walk to the place, from where the team stood when it was taken, corner by corner; the
    // leg of it that the team has come to; and the shortest way that the flood last gave.
    private readonly List<Vector2> way = [];
    private readonly List<Vector2> found = [];
    private NavigationField? flood;
    private int wayLeg;
    private int framesToWaySearch;

    /// <summary>
    /// Whether the way is known, or that there is none. Until then the pointer waits hidden: the flood comes to the team
    /// within a few frames on a map whose cells are known, and within some seconds on one just entered, and a pointer
    /// that pointed straight at the place meanwhile would take that back as soon as the way was known.
    /// </summary>
    public bool Knows => way.Count >= 2 || flood is { Settled: true };

    /// <summary>Starts again, for another goal.</summary>
    public void Clear()
    {
        (flood, wayLeg, framesToWaySearch) = (null, 0, 0);
        way.Clear();
    }

    /// <summary>
    /// Where the pointer aims from <paramref name="team"/> on the way to <paramref name="place"/>, once a frame: a
    /// little ahead of the team along the way, or the place itself where the way runs straight. None while no way is
    /// known yet (see <see cref="Knows"/>), and none where the team cannot walk there at all (the place lies beyond
    /// water or a closed way, or off this map): the pointer then points straight at the place, which is the most it can
    /// tell, rather than at the nearest ground that the team could walk to, which may lie anywhere.
    /// </summary>
    public Vector2? Aim(Vector2 team, Vector2 place)
    {
        if (NavigationMap.At(team) is not { } map)
        {
            Clear();
            return null;
        }
        if (flood is null || flood.Map != map || Vector2.Distance(flood.Goal, place) > MovedPlace)
        {
            Clear();
            flood = new NavigationField(map, place);
        }
        flood.Spread(team, CellsAFrame, TestsAFrame);
        if (flood.Settled && !flood.Reaches(team))
        {
            way.Clear();
            return null;
        }
        if (--framesToWaySearch <= 0 && flood.WayFrom(team, found))
        {
            framesToWaySearch = FramesPerWaySearch;
            found.Insert(0, team);
            if (!StillLeads(way, found, team, map, ref wayLeg))
            {
                way.Clear();
                way.AddRange(found);
                wayLeg = 0;
            }
        }
        if (way.Count < 2)
            return null;
        var ahead = Ahead(way, team, ref wayLeg, LookAhead);
        return InSight(way, team, wayLeg, map) ?? ahead;
    }

    /// <summary>
    /// Whether the team at <paramref name="team"/> goes on along <paramref name="way"/> rather than the newly found
    /// <paramref name="shortest"/>: it ends where that does, the team stands by it, what is left of it is still open,
    /// and it is not much longer.
    /// </summary>
    internal static bool StillLeads(
        IReadOnlyList<Vector2> way,
        IReadOnlyList<Vector2> shortest,
        Vector2 team,
        NavigationMap? map,
        ref int leg
    )
    {
        if (way.Count < 2 || shortest.Count < 2 || Vector2.Distance(way[^1], shortest[^1]) > OffTheWay)
            return false;
        var (onLeg, at) = Nearest(way, team, leg);
        if (Vector2.Distance(at, team) > OffTheWay)
            return false;
        for (var corner = onLeg + 1; corner + 1 < way.Count; corner++)
            if (map is not null && !map.IsWayClear(way[corner], way[corner + 1]))
                return false;
        var left = Vector2.Distance(team, at) + Vector2.Distance(at, way[onLeg + 1]);
        for (var corner = onLeg + 1; corner + 1 < way.Count; corner++)
            left += Vector2.Distance(way[corner], way[corner + 1]);
        var shortestLength = 0f;
        for (var corner = 0; corner + 1 < shortest.Count; corner++)
            shortestLength += Vector2.Distance(shortest[corner], shortest[corner + 1]);
        if (left > shortestLength * KeptWayStretch + KeptWaySlack)
            return false;
        leg = onLeg;
        return true;
    }

    /// <summary>
    /// The furthest point of <paramref name="way"/> no more than <see cref="Sight"/> along it beyond where the team comes
    /// nearest, and at least <see cref="LookAhead"/>, that the team sees in a straight line over open ground; none
    /// where it sees none.
    /// </summary>
    private static Vector2? InSight(IReadOnlyList<Vector2> way, Vector2 team, int leg, NavigationMap map)
    {
        if (leg + 1 >= way.Count)
            return null;
        var (_, at) = Nearest(way, team, leg);
        var along = Vector2.Distance(at, way[leg + 1]);
        var last = leg + 1;
        while (last + 1 < way.Count && along + Vector2.Distance(way[last], way[last + 1]) <= Sight)
            (along, last) = (along + Vector2.Distance(way[last], way[last + 1]), last + 1);
        for (var corner = last; corner > leg && along >= LookAhead; corner--)
        {
            if (map.IsWayClear(team, way[corner]))
                return way[corner];
            along -= Vector2.Distance(way[corner - 1], way[corner]);
        }
        return null;
    }

    /// <summary>
    /// The point <paramref name="distance"/> along <paramref name="way"/> beyond where the team comes nearest to it, no
    /// earlier than the leg it has come to; the way's end where less is left.
    /// </summary>
    internal static Vector2 Ahead(IReadOnlyList<Vector2> way, Vector2 team, ref int leg, float distance)
    {
        (leg, var at) = Nearest(way, team, leg);
        for (var corner = leg + 1; corner < way.Count; corner++)
        {
            var step = Vector2.Distance(at, way[corner]);
            if (step >= distance)
                return at + (way[corner] - at) * (distance / step);
            (distance, at) = (distance - step, way[corner]);
        }
        return way[^1];
    }

    /// <summary>The leg of the way, from <paramref name="from"/> on, and the point on it, nearest the team.</summary>
    private static (int Leg, Vector2 At) Nearest(IReadOnlyList<Vector2> way, Vector2 team, int from)
    {
        var best = (Leg: from, At: way[Math.Min(from, way.Count - 1)]);
        var least = float.PositiveInfinity;
        for (var leg = Math.Max(0, from); leg + 1 < way.Count; leg++)
        {
            var (a, b) = (way[leg], way[leg + 1]);
            var along = b - a;
            var t = along.SqrMagnitude > 0 ? Math.Clamp(Vector2.Dot(team - a, along) / along.SqrMagnitude, 0, 1) : 0;
            var point = a + along * t;
            if (Vector2.Distance(point, team) < least)
                (best, least) = ((leg, point), Vector2.Distance(point, team));
        }
        return best;
    }
}
