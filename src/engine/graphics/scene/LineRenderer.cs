/*
 * Draws a line as one quad for each segment, rebuilt from the positions at each draw. Draw walks
 * the segments and asks Edges for the two corners at either end, and Edges reads the neighbouring
 * points through PointAt. No bounds are given, so cameras do not skip it when out of view.
 */
namespace Lanternmarch.Engine;

/// <summary>A band through a row of points. Its picture is stretched along it, left to right.</summary>
public sealed class LineRenderer : Renderer
{
    [Setting]
    public List<Vector3> Positions { get; set; } = [];

    [Setting]
    public bool UseWorldSpace { get; set; } = true;

    [Setting]
    public bool Loop { get; set; }

    [Setting]
    public float StartWidth { get; set; } = 0.1f;

    [Setting]
    public float EndWidth { get; set; } = 0.1f;

    [Setting]
    public Color StartColor { get; set; } = Color.White;

    [Setting]
    public Color EndColor { get; set; } = Color.White;

    [Setting]
    public Sprite? Sprite { get; set; }

    public int PositionCount
    {
        get => Positions.Count;
        set
        {
            while (Positions.Count < value)
                Positions.Add(default);
            // By now there are at least value points, so the number removed is not negative: from
            // 5 to 3, it removes 2 at index 3.
            Positions.RemoveRange(value, Positions.Count - value);
        }
    }

    public Vector3 GetPosition(int index) => Positions[index];

    public void SetPosition(int index, Vector3 position) => Positions[index] = position;

    public override void Draw(DrawList list)
    {
        if (Positions.Count < 2)
            return;
        var matrix = UseWorldSpace ? System.Numerics.Matrix3x2.Identity : Transform.LocalToWorld;
        var texture = Sprite?.Texture ?? SharedMaterial?.MainTexture;
        var segments = Loop ? Positions.Count : Positions.Count - 1;
        Span<Vertex> quad = stackalloc Vertex[4];
        for (var i = 0; i < segments; i++)
        {
            (quad[0], quad[1]) = Edges(i, (float)i / segments);
            (quad[3], quad[2]) = Edges(i + 1, (i + 1f) / segments);
            list.DrawQuads(texture, matrix, quad, Color.White, SharedMaterial);
        }
    }

    private (Vertex Right, Vertex Left) Edges(int index, float along)
    {
        // Runs from the point before to the point after, so that two segments meeting at a point
        // share its corners and leave no gap.
        var direction = (PointAt(index + 1) - PointAt(index - 1)).Normalized;
        var side = new Vector2(-direction.Y, direction.X) * (Mathf.Lerp(StartWidth, EndWidth, along) / 2);
        var color = Color.Lerp(StartColor, EndColor, along);
        var point = PointAt(index);
        return (new(point - side, color, new Vector2(along, 0)), new(point + side, color, new Vector2(along, 1)));
    }

    private Vector2 PointAt(int index)
    {
        var count = Positions.Count;
        // Callers ask past both ends: of 4 points, -1 gives 3 in a loop but 0 in an open line,
        // whose end then follows its one segment.
        var point = Positions[Loop ? (index + count) % count : Math.Clamp(index, 0, count - 1)];
        return new Vector2(point.X, point.Y);
    }
}
