namespace Lanternmarch.Client;

/// <summary>A curve of terrain through points of a map, for what is too fine for the grid. It never blocks the way.</summary>
[Setting]
public sealed class MapRoad
{
    private const float PieceLength = 0.4f;

    public string Terrain = ",";
    public float Width = 1.4f;
    public Vector2[] Points = [];

    /// <summary>The Catmull-Rom curve through the points, in short straight pieces.</summary>
    public IEnumerable<Region.Stretch> Pieces()
    {
        for (var leg = 0; leg < Points.Length - 1; leg++)
        {
            var count = Mathf.CeilToInt(Vector2.Distance(Points[leg], Points[leg + 1]) / PieceLength);
            for (var piece = 0; piece < count; piece++)
                yield return new(PointAt(leg, (float)piece / count), PointAt(leg, (piece + 1f) / count));
        }
    }

    private Vector2 PointAt(int leg, float t)
    {
        var (before, from) = (Points[Math.Max(leg - 1, 0)], Points[leg]);
        var (to, after) = (Points[leg + 1], Points[Math.Min(leg + 2, Points.Length - 1)]);
        var square = 2f * before - 5f * from + 4f * to - after;
        var cubic = 3f * (from - to) + after - before;
        return from + (to - before + (square + cubic * t) * t) * (t / 2f);
    }
}

/// <summary>Roads, filed by the rows that they come near.</summary>
internal sealed class RoadNetwork(IEnumerable<MapRoad> roads)
{
    private const float Reach = 1f;

    private readonly Dictionary<int, (Region.Stretch Piece, float Radius)[]> _byRow = (
        from road in roads
        from piece in road.Pieces()
        let rows = Mathf.CeilToInt(road.Width / 2f + Reach)
        from row in Enumerable.Range(Mathf.FloorToInt(piece.From.Y) - rows, 2 * rows + 1)
        group (piece, road.Width / 2f) by row
    ).ToDictionary(row => row.Key, row => row.ToArray());

    public bool IsEmpty => _byRow.Count == 0;

    /// <summary>How far inside the roads a point lies; negative outside, down to -1.</summary>
    public float DepthAt(Vector2 point)
    {
        var depth = -Reach;
        foreach (var ((from, to), radius) in _byRow.GetValueOrDefault(Mathf.FloorToInt(point.Y), []))
        {
            if (MathF.Abs(point.X - from.X) > radius + Reach)
                continue;

            var nearest = Vector2.Lerp(from, to, Vector2.Dot(point - from, to - from) / (to - from).SqrMagnitude);
            depth = MathF.Max(depth, radius - Vector2.Distance(point, nearest));
        }
        return depth;
    }
}
