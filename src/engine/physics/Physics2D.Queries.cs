namespace Lanternmarch.Engine;

/// <summary>Where a cast first touches a collider. The distance is 0 for one that it starts in.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, float Distance);

// Queries see triggers and solids as they are now, also between steps. They ignore the layer matrix and allocate nothing.
public static partial class Physics2D
{
    private const float LongestCast = 10_000f;
    private const float SearchMargin = 0.01f;

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        OverlapCircle(point, 0f, layerMask);

    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers)
    {
        Collider2D first = null!;
        OverlapCircle(center, radius, new Span<Collider2D>(ref first), layerMask);
        return first;
    }

    /// <summary>Fills the buffer from its start and returns how many colliders it got.</summary>
    public static int OverlapCircle(
        Vector2 center,
        float radius,
        Span<Collider2D> results,
        int layerMask = AllLayers
    ) => Overlap(new Outline([center], radius), results, layerMask);

    /// <summary>Without a direction it tests the origin alone.</summary>
    public static RaycastHit2D? Raycast(
        Vector2 origin,
        Vector2 direction,
        float distance = LongestCast,
        int layerMask = AllLayers
    ) => CircleCast(origin, 0f, direction, distance, layerMask);

    public static RaycastHit2D? CircleCast(
        Vector2 origin,
        float radius,
        Vector2 direction,
        float distance = LongestCast,
        int layerMask = AllLayers
    )
    {
        using var hits = PooledList<RaycastHit2D>.Rent();
        CircleCast(origin, radius, direction, distance, hits, layerMask);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Replaces the list's contents with every hit, nearest first.</summary>
    public static void CircleCast(
        Vector2 origin,
        float radius,
        Vector2 direction,
        float distance,
        List<RaycastHit2D> hits,
        int layerMask = AllLayers
    )
    {
        direction = direction.Normalized;
        distance = MathF.Min(distance, LongestCast);
        hits.Clear();
        using var near = Near(new Outline([origin, origin + direction * distance], radius), layerMask);
        foreach (var collider in near)
        {
            var travelled = collider.Outline.Sweep(origin, radius, direction);
            if (travelled <= distance)
                hits.Add(new RaycastHit2D(collider, collider.ClosestPoint(origin + direction * travelled), travelled));
        }
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>Whether a circle touches scenery, as of the last <see cref="PlaceColliders"/>.</summary>
    internal static bool TouchesScenery(Vector2 center, float radius, int layerMask)
    {
        var circle = new Outline([center], radius);
        using var near = PooledList<Collider2D>.Rent();
        Grid.Search(circle.Bounds.Grown(SearchMargin), layerMask, near);
        foreach (var collider in near)
        {
            if (collider.IsScenery && collider.Outline.Overlaps(circle))
                return true;
        }
        return false;
    }

    private static int Overlap(Outline shape, Span<Collider2D> results, int layerMask)
    {
        var count = 0;
        using var near = Near(shape, layerMask);
        foreach (var collider in near)
        {
            if (count < results.Length && collider.Outline.Overlaps(shape))
                results[count++] = collider;
        }
        return count;
    }

    private static PooledList<Collider2D> Near(Outline shape, int layerMask)
    {
        PlaceColliders();
        var near = PooledList<Collider2D>.Rent();
        Grid.Search(shape.Bounds.Grown(SearchMargin), layerMask, near);
        return near;
    }
}
