namespace Lanternmarch.Client;

/// <summary>
/// A shape with a soft outline, held as a depth at each point of a fine lattice: positive inside, up to about 0.5.
/// </summary>
public sealed class Region
{
    public const float Step = 0.25f;

    // A patch's lattice is worked out faster on one thread than it could be shared out.
    private const int SharedAbove = 4096;

    private readonly float[] _depths;

    public Region(Rect area, Func<Vector2, float> depthAt)
    {
        Area = area;
        Columns = Mathf.RoundToInt(area.Width / Step);
        Rows = Mathf.RoundToInt(area.Height / Step);
        _depths = new float[(Columns + 1) * (Rows + 1)];
        if (_depths.Length < SharedAbove)
        {
            for (var y = 0; y <= Rows; y++)
                FillRow(y, depthAt);
        }
        else
            Parallel.For(0, Rows + 1, y => FillRow(y, depthAt));
    }

    /// <summary>A region whose depths were worked out before, in the order of <see cref="Depths"/>.</summary>
    /// <exception cref="InvalidDataException">There are not as many depths as the area has lattice points.</exception>
    public Region(Rect area, float[] depths)
    {
        Area = area;
        Columns = Mathf.RoundToInt(area.Width / Step);
        Rows = Mathf.RoundToInt(area.Height / Step);
        if (depths.Length != (Columns + 1) * (Rows + 1))
            throw new InvalidDataException($"{depths.Length} depths do not fill a lattice of {Columns} by {Rows}");
        _depths = depths;
    }

    public Rect Area { get; }
    public int Columns { get; }
    public int Rows { get; }

    /// <summary>Row by row from the south-west corner.</summary>
    public ReadOnlySpan<float> Depths => _depths;

    private float this[int x, int y] => _depths[y * (Columns + 1) + x];

    public Vector2 PointAt(int x, int y) => Area.Min + new Vector2(x, y) * Step;

    private void FillRow(int y, Func<Vector2, float> depthAt)
    {
        for (var x = 0; x <= Columns; x++)
            _depths[y * (Columns + 1) + x] = depthAt(PointAt(x, y));
    }

    public float DepthAt(Vector2 point)
    {
        var u = Math.Clamp((point.X - Area.X) / Step, 0, Columns);
        var v = Math.Clamp((point.Y - Area.Y) / Step, 0, Rows);
        var (x, y) = (Math.Min((int)u, Columns - 1), Math.Min((int)v, Rows - 1));
        var below = float.Lerp(this[x, y], this[x + 1, y], u - x);
        var above = float.Lerp(this[x, y + 1], this[x + 1, y + 1], u - x);
        return float.Lerp(below, above, v - y);
    }

    public Vector2 OutwardAt(Vector2 point)
    {
        var (across, up) = (Vector2.Right * Step, Vector2.Up * Step);
        return new Vector2(
            DepthAt(point - across) - DepthAt(point + across),
            DepthAt(point - up) - DepthAt(point + up)
        ).Normalized;
    }

    /// <summary>Whether the lattice square with this south-west corner lies wholly inside.</summary>
    public bool Covers(int x, int y) =>
        this[x, y] > 0 && this[x + 1, y] > 0 && this[x, y + 1] > 0 && this[x + 1, y + 1] > 0;

    /// <summary>
    /// Cuts a lattice square along the outline. Gives the convex part inside, and adds the stretches of outline, which
    /// have the inside on their left. Neighbouring squares agree exactly on the points that they share.
    /// </summary>
    public void Cut(int x, int y, List<Vector2> inside, List<Stretch> outline)
    {
        ReadOnlySpan<(int X, int Y)> corners = [(x, y), (x + 1, y), (x + 1, y + 1), (x, y + 1)];
        Span<int> exits = stackalloc int[2];
        var exitCount = 0;
        inside.Clear();
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            var isInside = this[from.X, from.Y] > 0;
            if (isInside)
                inside.Add(PointAt(from.X, from.Y));
            if (isInside == this[to.X, to.Y] > 0)
                continue;

            if (isInside)
                exits[exitCount++] = inside.Count;
            inside.Add(isInside ? Crossing(from, to) : Crossing(to, from));
        }
        foreach (var exit in exits[..exitCount])
            outline.Add(new Stretch(inside[exit], inside[(exit + 1) % inside.Count]));
    }

    /// <summary>The whole outline as lines of points; a closed one ends on its first point.</summary>
    public IEnumerable<List<Vector2>> Outlines()
    {
        var stretches = new List<Stretch>();
        var inside = new List<Vector2>();
        for (var y = 0; y < Rows; y++)
        for (var x = 0; x < Columns; x++)
            Cut(x, y, inside, stretches);

        var next = stretches.ToDictionary(stretch => stretch.From, stretch => stretch.To);
        foreach (var stretch in stretches)
        {
            List<Vector2> line = [stretch.From];
            while (next.Remove(line[^1], out var point))
                line.Add(point);
            if (line.Count > 1)
                yield return line;
        }
    }

    private Vector2 Crossing((int X, int Y) inner, (int X, int Y) outer)
    {
        // Kept off the corners, so that no two crossings fall on one point.
        const float Gap = 0.01f;
        var share = this[inner.X, inner.Y] / (this[inner.X, inner.Y] - this[outer.X, outer.Y]);
        return Vector2.Lerp(PointAt(inner.X, inner.Y), PointAt(outer.X, outer.Y), Math.Clamp(share, Gap, 1 - Gap));
    }

    public readonly record struct Stretch(Vector2 From, Vector2 To);
}
