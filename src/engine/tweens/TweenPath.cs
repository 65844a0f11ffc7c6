/*
 * Flattens nodes into short straight segments once, in the constructor, and records the distance
 * travelled at each point. PointAt looks up by distance, so equal steps of progress cover equal
 * lengths however the nodes are spaced. At least one node is required.
 */
namespace Lanternmarch.Engine;

public enum PathType
{
    Linear,
    CatmullRom,
}

/// <summary>A line through points that is travelled at an even speed.</summary>
public sealed class TweenPath
{
    private const int PointsPerCurve = 10;

    /// <summary>
    /// Parallel lists: each distance is the length from the start to the point at the same index.
    /// </summary>
    private readonly List<Vector3> _points = [];
    private readonly List<float> _distances = [];

    public TweenPath(IReadOnlyList<Vector3> nodes, PathType type, bool closed = false)
    {
        // Neighbours beyond the ends wrap round on a closed path; on an open one the end node is
        // repeated.
        Vector3 Node(int i) => nodes[closed ? (i + nodes.Count) % nodes.Count : Math.Clamp(i, 0, nodes.Count - 1)];

        Add(nodes[0]);
        for (var leg = 0; leg < (closed ? nodes.Count : nodes.Count - 1); leg++)
        {
            for (var step = 1; type == PathType.CatmullRom && step < PointsPerCurve; step++)
                Add(CatmullRom(Node(leg - 1), Node(leg), Node(leg + 1), Node(leg + 2), (float)step / PointsPerCurve));
            Add(Node(leg + 1));
        }
    }

    public float Length => _distances[^1];

    /// <summary>The point at a share of the length, 0 to 1.</summary>
    public Vector3 PointAt(float progress)
    {
        var distance = progress * Length;
        // With points (0, 0, 0), (3, 0, 0) and (3, 4, 0), progress 0.5 is distance 3.5, an eighth
        // into the second segment: (3, 0.5, 0).
        for (var i = 1; i < _points.Count; i++)
        {
            if (distance < _distances[i])
                return Vector3.Lerp(
                    _points[i - 1],
                    _points[i],
                    Mathf.InverseLerp(_distances[i - 1], _distances[i], distance)
                );
        }
        return _points[^1];
    }

    private void Add(Vector3 point)
    {
        // Must come before the point is added, while the last point is still the previous one.
        _distances.Add(_points.Count == 0 ? 0f : Length + Vector3.Distance(_points[^1], point));
        _points.Add(point);
    }

    private static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
}
