using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Lanternmarch.Engine;

/// <summary>A solid collider as the solver sees it. Bodies never turn, so turns and scales are baked into the shape.</summary>
internal sealed class SolidShape(Collider2D collider)
{
    private const float Tolerance = 0.005f;
    private const float LeastArea = 1e-4f;

    private readonly List<Fixture> _fixtures = [];
    private readonly List<Vector2> _points = [];
    private float _radius;
    private Body? _body;
    private Rigidbody2D? _owner;

    /// <summary>Rebuilds the fixtures unless the shape only moved along with its body.</summary>
    public void Fit()
    {
        var origin = collider.Body?.Transform.Position2D ?? Vector2.Zero;
        var outline = collider.Outline;
        if (_body is not null && Matches(outline, origin))
            return;

        Remove();
        _radius = outline.Radius;
        foreach (var point in outline.Points)
            _points.Add(point - origin);
        Reach = ReachOf(outline);

        _body = collider.Body?.SolverBody() ?? Physics2D.Scenery;
        _owner = collider.Body;
        _owner?.Attach(this);
        foreach (var shape in Shapes(outline.Filled))
        {
            var fixture = _body.CreateFixture(shape);
            fixture.Friction = 0f;
            fixture.CollisionCategories = (Category)collider.LayerBit;
            fixture.CollidesWith = (Category)Physics2D.LayersMeeting(collider.GameObject.Layer);
            _fixtures.Add(fixture);
        }
        if (collider.Body is null)
            Physics2D.WakeAll();
    }

    /// <summary>
    /// How far the shape reaches inwards from its edge to its middle. A body that travels less than half its
    /// thinnest shape's reach in a step cannot pass through anything in that step.
    /// </summary>
    public float Reach { get; private set; }

    public void Remove()
    {
        foreach (var fixture in _fixtures)
            _body!.Remove(fixture);
        _fixtures.Clear();
        _points.Clear();
        _body = null;
        _owner?.Detach(this);
        _owner = null;
    }

    private bool Matches(Outline outline, Vector2 origin)
    {
        if (outline.Points.Length != _points.Count || MathF.Abs(outline.Radius - _radius) > Tolerance)
            return false;

        for (var i = 0; i < _points.Count; i++)
        {
            if ((outline.Points[i] - origin - _points[i]).SqrMagnitude > Tolerance * Tolerance)
                return false;
        }
        return true;
    }

    private IEnumerable<Shape> Shapes(bool filled)
    {
        if (filled)
            return Polygon(_points);
        if (_radius == 0f)
            return _points.Zip(_points.Skip(1), (from, to) => new EdgeShape(from.ToSolver(), to.ToSolver()));

        var (first, last) = (_points[0], _points[^1]);
        var side = (last - first).Normalized.Rotated(90f) * _radius;
        return _points
            .Select(Shape (point) => new CircleShape(_radius, density: 0f) { Position = point.ToSolver() })
            .Concat(Polygon([first - side, last - side, last + side, first + side]));
    }

    /// <summary>
    /// A round shape's radius; for a filled one, the distance from the middle of its corners to its nearest side. An
    /// open chain of edges reaches nothing but its radius.
    /// </summary>
    private static float ReachOf(Outline outline)
    {
        if (!outline.Filled || outline.Points.Length < 3)
            return outline.Radius;

        var middle = Vector2.Zero;
        foreach (var point in outline.Points)
            middle += point;
        middle /= outline.Points.Length;
        var reach = float.PositiveInfinity;
        for (var edge = 0; edge < outline.EdgeCount; edge++)
        {
            var (from, to) = outline.Edge(edge);
            var along = to - from;
            var length = along.Magnitude;
            var distance = length > 0f ? MathF.Abs(Vector2.Cross(along, middle - from)) / length : 0f;
            reach = MathF.Min(reach, distance);
        }
        return reach + outline.Radius;
    }

    private static IEnumerable<Shape> Polygon(List<Vector2> points)
    {
        var vertices = new Vertices(points.Select(SolverVectors.ToSolver));
        if (vertices.Count < 3 || vertices.GetArea() < LeastArea)
            return [];

        vertices.ForceCounterClockWise();
        var parts =
            vertices.Count <= 4 && vertices.IsConvex()
                ? [vertices]
                : Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip);
        return parts.Select(part => new PolygonShape(part, density: 0f));
    }
}

internal static class SolverVectors
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 FromSolver(this SolverVector vector) => new(vector.X, vector.Y);
}
