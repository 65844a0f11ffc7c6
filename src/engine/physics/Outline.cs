/*
 * Answers the geometry behind contacts and queries: whether shapes overlap, which point of one is
 * nearest, and how far a circle travels before touching it. The work is done on the bare points
 * and edges, and the radii come in as a distance, so all kinds of shape share the same code.
 * Overlaps and ClosestPoint rest on ClosestCorePoint, which also decides what lies inside a filled
 * shape.
 */
namespace Lanternmarch.Engine;

/// <summary>
/// A collider's shape in the world: points thickened by a radius. One point is a circle and two are a capsule;
/// more are a filled polygon, concave or not, or an open chain of edges.
/// </summary>
internal readonly ref struct Outline(ReadOnlySpan<Vector2> points, float radius, bool filled = false)
{
    public ReadOnlySpan<Vector2> Points { get; } = points;
    public float Radius { get; } = radius;
    public bool Filled { get; } = filled;

    /// <summary>A single point counts as one edge of no length.</summary>
    public int EdgeCount => Filled || Points.Length < 2 ? Points.Length : Points.Length - 1;

    public Rect Bounds
    {
        get
        {
            var min = Points.IsEmpty ? Vector2.Zero : Points[0];
            var max = min;
            foreach (var point in Points)
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            return Rect.FromMinMax(min, max).Grown(Radius);
        }
    }

    /// <summary>
    /// The last point joins the first: with four points, Edge(3) runs from Points[3] to Points[0].
    /// An open chain's EdgeCount stops before that edge.
    /// </summary>
    public (Vector2 From, Vector2 To) Edge(int index) =>
        (Points[index], Points[index + 1 == Points.Length ? 0 : index + 1]);

    public bool Overlaps(Outline other, float gap = 0f)
    {
        if (Points.IsEmpty || other.Points.IsEmpty)
            return false;

        var reach = Radius + other.Radius + gap;
        if (Points.Length == 1 && other.Points.Length == 1)
            return (Points[0] - other.Points[0]).SqrMagnitude <= reach * reach;
        // Corners near or inside the other shape are not enough: two long capsules crossed like a
        // plus sign have their ends far apart, and only Crosses finds them.
        return Reaches(other.Points, reach) || other.Reaches(Points, reach) || Crosses(other);
    }

    /// <summary>The point of the shape that is nearest to a point: that point itself when it is inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var core = ClosestCorePoint(point);
        return core + Vector2.ClampMagnitude(point - core, Radius);
    }

    /// <summary>How far a circle travels along a unit direction before it touches; infinite when it never does.</summary>
    public float Sweep(Vector2 origin, float radius, Vector2 direction)
    {
        if (Overlaps(new Outline([origin], radius)))
            return 0f;

        var reach = Radius + radius;
        var nearest = float.PositiveInfinity;
        foreach (var point in Points)
        {
            var along = Vector2.Dot(point - origin, direction);
            var aside = Vector2.Cross(point - origin, direction);
            // Meets the circle of radius reach round a corner: one 5 ahead and 3 aside, with a
            // reach of 5, is touched after 5 - 4 = 1.
            if (along > 0f && MathF.Abs(aside) <= reach)
                nearest = MathF.Min(nearest, along - MathF.Sqrt(reach * reach - aside * aside));
        }
        for (var i = 0; i < EdgeCount; i++)
        {
            var (from, to) = Edge(i);
            var edge = to - from;
            var slant = Vector2.Cross(direction, edge);
            // Travel along an edge can only meet its corners, done above; an edge of no length
            // ends here too.
            if (slant == 0f)
                continue;

            // Moves the edge by reach against the travel, then intersects it with the path. From
            // the origin along +X with a reach of 0.5, the edge from (5, -1) to (5, 1) moves to X
            // = 4.5 and is met after 4.5, halfway along it.
            var start = from + new Vector2(-edge.Y, edge.X).Normalized * (reach * Mathf.Sign(slant)) - origin;
            var distance = Vector2.Cross(start, edge) / slant;
            if (distance >= 0f && Vector2.Cross(start, direction) / slant is >= 0f and <= 1f)
                nearest = MathF.Min(nearest, distance);
        }
        return nearest;
    }

    private bool Reaches(ReadOnlySpan<Vector2> others, float reach)
    {
        foreach (var point in others)
        {
            if ((ClosestCorePoint(point) - point).SqrMagnitude <= reach * reach)
                return true;
        }
        return false;
    }

    private bool Crosses(Outline other)
    {
        for (var i = 0; i < EdgeCount; i++)
        {
            var (a, b) = Edge(i);
            for (var j = 0; j < other.EdgeCount; j++)
            {
                var (c, d) = other.Edge(j);
                // Ends that just touch the other edge give a product of 0 and do not count as
                // crossing, but Reaches has already caught them.
                if (Separates(a, b, c, d) && Separates(c, d, a, b))
                    return true;
            }
        }
        return false;
    }

    private static bool Separates(Vector2 from, Vector2 to, Vector2 a, Vector2 b) =>
        Vector2.Cross(to - from, a - from) * Vector2.Cross(to - from, b - from) < 0f;

    private Vector2 ClosestCorePoint(Vector2 point)
    {
        var closest = point;
        var least = float.PositiveInfinity;
        var inside = false;
        for (var i = 0; i < EdgeCount; i++)
        {
            var (from, to) = Edge(i);
            var edge = to - from;
            var along = edge.SqrMagnitude > 0f ? Vector2.Dot(point - from, edge) / edge.SqrMagnitude : 0f;
            var candidate = Vector2.Lerp(from, to, along);
            if ((candidate - point).SqrMagnitude is var distance && distance < least)
                (closest, least) = (candidate, distance);
            // Counts the edges to the right of the point; an odd number means inside. Taking one
            // end as strictly above and the other not counts a corner at the point's height once
            // where the outline passes through, and leaves out level edges, whose edge.Y of 0
            // would be divided by.
            if (from.Y > point.Y != to.Y > point.Y && point.X < from.X + edge.X * (point.Y - from.Y) / edge.Y)
                inside = !inside;
        }
        return Filled && inside ? point : closest;
    }
}
