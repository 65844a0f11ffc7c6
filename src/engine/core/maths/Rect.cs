/*
 * Describes upright boxes in a plane where y points up, and the margins around them. A Rect stores
 * a corner and a size; its far edges are computed from these, so changing X or Y moves the whole
 * box. Intersect, Union and Around work out two corners and build their result through FromMinMax.
 */
namespace Lanternmarch.Engine;

/// <summary>An upright rectangle, given by its lower left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>
    /// The second vector is a size; for two corners use FromMinMax.
    /// </summary>
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public readonly float XMin => X;
    public readonly float YMin => Y;
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public readonly bool IsEmpty => Width <= 0f || Height <= 0f;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2f, size);

    /// <summary>
    /// The lower and left edges belong to the rectangle, the upper and right ones do not, so a
    /// point on the border of two adjoining rectangles lies in just one.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>
    /// Strict comparisons: rectangles that merely touch do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>The shared area, which <see cref="IsEmpty"/> when there is none.</summary>
    public readonly Rect Intersect(Rect other) => FromMinMax(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public readonly Rect Union(Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// A negative margin shrinks; beyond half the width or height it leaves a negative size, which
    /// IsEmpty reports.
    /// </summary>
    public readonly Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2f * margin, Height + 2f * margin);

    /// <summary>
    /// Clamps each axis by itself, so a point inside comes back unchanged. The result may lie on
    /// the upper or right edge, which Contains excludes.
    /// </summary>
    public readonly Vector2 ClosestPoint(Vector2 point) => Vector2.Max(Min, Vector2.Min(Max, point));

    /// <summary>The upright box around the rectangle as a matrix carries it.</summary>
    public readonly Rect Around(in System.Numerics.Matrix3x2 m)
    {
        var center = Transform.Apply(m, Center);
        // Half the size of the new box. Absolute values pick the farthest corner on each axis: a 4
        // by 2 box turned by 90 degrees gets extents 1 and 2, so it becomes 2 by 4.
        var extent = new Vector2(
            (MathF.Abs(Width * m.M11) + MathF.Abs(Height * m.M21)) / 2,
            (MathF.Abs(Width * m.M12) + MathF.Abs(Height * m.M22)) / 2
        );
        return FromMinMax(center - extent, center + extent);
    }
}

/// <summary>Distances inwards from the four sides of a rectangle.</summary>
public record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
}
