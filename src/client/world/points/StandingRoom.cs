namespace Lanternmarch.Client;

/// <summary>
/// Where a hero of the team stands by what the player comes to look at, a cage or a chest: beside it, where both show
/// whole, rather than over it, where the hero hides the cage or the cage the hero.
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
    /// the one that it would stand over, or behind or in front of it, on ground that <paramref name="mayStand"/> allows;
    /// <paramref name="feet"/> itself where it stands over none, or where no such place is allowed.
    /// </summary>
    public static Vector2 Beside(Vector2 feet, IReadOnlyList<Rect> points, Func<Vector2, bool> mayStand)
    {
        var hero = Shifted(Figure, feet).Grown(-Touching);
        Vector2? best = null;
        foreach (var point in points)
        {
            if (!hero.Overlaps(point))
                continue;
            Span<Vector2> places =
            [
                new(point.XMin - Figure.XMax - Gap, feet.Y),
                new(point.XMax - Figure.XMin + Gap, feet.Y),
                new(feet.X, point.YMax - Figure.YMin + Gap),
                new(feet.X, point.YMin - Figure.YMax - Gap),
            ];
            foreach (var place in places)
                if (
                    (best is not { } near || Vector2.Distance(place, feet) < Vector2.Distance(near, feet))
                    && !Over(place, points)
                    && mayStand(place)
                )
                    best = place;
        }
        return best ?? feet;
    }

    private static Rect Shifted(Rect rect, Vector2 by) => new(rect.Min + by, rect.Size);
}
