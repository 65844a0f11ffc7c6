namespace Lanternmarch.Client;

/// <summary>
/// Where a hero of the team stands by what the player comes to look at, a cage, a chest, a beacon or a gate's lock, and
/// by what it should not stand in, a lamp post or a bush: beside it, where both show whole, rather than over it, where
/// the hero hides the cage or the cage the hero.
/// </summary>
public static class StandingRoom
{
    /// <summary>
    /// What of a hero stands over what lies behind it or hides it, from its feet up to the top of its face and as wide as
    /// the face: a hero whose body stood just clear of a point's side still covered the point's edge with its face.
    /// </summary>
    public static readonly Rect Figure = Rect.FromMinMax(new(ViewFraming.Head.XMin, 0), ViewFraming.Head.Max);

    // A hero that comes to rest a little short of its place still stands clear.
    private const float Gap = 0.2f;

    // Where the place beside a point has no room for the hero's body, as in front of a gate whose wall stands a little
    // before the front of its picture, one a few steps further out does.
    private const float FurtherStep = 0.2f;
    private const int FurtherSteps = 5;

    // A hero whose side touches a point's leaves it in sight.
    private const float Touching = 0.001f;

    /// <summary>Whether a hero with its feet at <paramref name="feet"/> stands over one of <paramref name="points"/>.</summary>
    public static bool Over(Vector2 feet, IReadOnlyList<Rect> points)
    {
        var hero = Shifted(Figure, feet).Grown(-Touching);
        foreach (var point in points)
            if (hero.Overlaps(point))
                return true;
        return false;
    }

    /// <summary>
    /// The nearest place to <paramref name="feet"/> where a hero stands over none of <paramref name="points"/>: beside
    /// the one that it would stand over, or behind or in front of it, on ground that <paramref name="mayStand"/> allows,
    /// and of those one that <paramref name="inView"/> keeps the goal in view from where there is one. A hero beside the
    /// point that loses some of the goal from the view still shows the point whole, where one left over it hid it.
    /// <paramref name="feet"/> itself where it stands over none, or where no place is allowed.
    /// </summary>
    public static Vector2 Beside(
        Vector2 feet,
        IReadOnlyList<Rect> points,
        Func<Vector2, bool> mayStand,
        Func<Vector2, bool> inView
    )
    {
        var hero = Shifted(Figure, feet).Grown(-Touching);
        (Vector2? inSight, Vector2? aside) = (null, null);
        foreach (var point in points)
        {
            if (!hero.Overlaps(point))
                continue;
            Span<(Vector2 Place, Vector2 Out)> sides =
            [
                (new(point.XMin - Figure.XMax - Gap, feet.Y), new(-1, 0)),
                (new(point.XMax - Figure.XMin + Gap, feet.Y), new(1, 0)),
                (new(feet.X, point.YMax - Figure.YMin + Gap), new(0, 1)),
                (new(feet.X, point.YMin - Figure.YMax - Gap), new(0, -1)),
            ];
            foreach (var (side, outwards) in sides)
                for (var step = 0; step <= FurtherSteps; step++)
                {
                    var place = side + outwards * (step * FurtherStep);
                    if (Nearer(place, aside) && !Over(place, points) && mayStand(place))
                        aside = place;
                    if (Nearer(place, inSight) && !Over(place, points) && mayStand(place) && inView(place))
                        inSight = place;
                }
        }
        return inSight ?? aside ?? feet;

        bool Nearer(Vector2 place, Vector2? than) =>
            than is not { } near || Vector2.Distance(place, feet) < Vector2.Distance(near, feet);
    }

    /// <summary>
    /// What a hero overlaps with its <see cref="Figure"/> when its feet stand behind the front of a building, within the
    /// width of <paramref name="building"/>'s picture (whose foot is its front): there the building is drawn over it. A
    /// hero rests in front of it, or clear of its sides, rather than behind its walls.
    /// </summary>
    public static Rect Behind(Rect building) =>
        Rect.FromMinMax(
            new(building.XMin, building.YMin + Figure.YMax),
            new(building.XMax, building.YMax + Figure.YMin)
        );

    private static Rect Shifted(Rect rect, Vector2 by) => new(rect.Min + by, rect.Size);
}
