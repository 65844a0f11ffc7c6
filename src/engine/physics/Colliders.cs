namespace Lanternmarch.Engine;

/// <summary>Stays round under an uneven scale: the larger axis counts.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [Setting]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override float Describe(List<Vector2> points)
    {
        points.Add(Vector2.Zero);
        return Radius;
    }
}

public sealed class BoxCollider2D : Collider2D
{
    [Setting]
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    private protected override bool IsFilled => true;

    private protected override float Describe(List<Vector2> points)
    {
        var half = Size / 2f;
        points.Add(-half);
        points.Add(new Vector2(half.X, -half.Y));
        points.Add(half);
        points.Add(new Vector2(-half.X, half.Y));
        return 0f;
    }
}

/// <summary>A box whose shorter sides are half circles.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    [Setting]
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f, 1f);

    private protected override float Describe(List<Vector2> points)
    {
        var radius = MathF.Min(Size.X, Size.Y) / 2f;
        var end = Size / 2f - Vector2.One * radius;
        points.Add(-end);
        points.Add(end);
        return radius;
    }
}

/// <summary>A filled polygon, concave or not.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    [Setting]
    public Vector2[] Points
    {
        get;
        set => Change(ref field, value);
    } = [];

    private protected override bool IsFilled => true;

    private protected override float Describe(List<Vector2> points)
    {
        points.AddRange(Points);
        return 0f;
    }
}

/// <summary>A thin wall along a line of points. Repeat the first point to fence an area in.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    [Setting]
    public Vector2[] Points
    {
        get;
        set => Change(ref field, value);
    } = [];

    private protected override float Describe(List<Vector2> points)
    {
        points.AddRange(Points);
        return 0f;
    }
}
