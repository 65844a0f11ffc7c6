/*
 * Supplies the plane geometry that the other maths types build on: lengths, angles, turns and
 * blends. Lengths come from Dot, signed angles from Cross and Dot together, and FromHeading from
 * Rotated. Angles go in and out in degrees and are converted to radians only around the MathF
 * calls. Comparison has two forms, a tolerant == and an exact Equals, which are not
 * interchangeable.
 */
namespace Lanternmarch.Engine;

/// <summary>A point or direction in the plane; y is up.</summary>
public struct Vector2(float x, float y) : IEquatable<Vector2>
{
    /// <summary>
    /// Serves both as the shortest length that Normalized accepts and as the distance within which
    /// == holds.
    /// </summary>
    private const float Tolerance = 1e-5f;

    public float X = x;
    public float Y = y;

    public static Vector2 Zero => default;
    public static Vector2 One => new(1f, 1f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);
    public static Vector2 Left => new(-1f, 0f);
    public static Vector2 Right => new(1f, 0f);

    public readonly float SqrMagnitude => Dot(this, this);
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>The same direction with length 1, or zero for a vector too short to have one.</summary>
    public readonly Vector2 Normalized => Magnitude is var length and > Tolerance ? this / length : Zero;

    /// <summary>Degrees counter-clockwise from the x axis, in [-180, 180].</summary>
    public readonly float Heading => MathF.Atan2(Y, X) * Mathf.Rad2Deg;

    /// <summary>
    /// Axis 0 is X; any other number means Y, without a range check.
    /// </summary>
    public float this[int axis]
    {
        readonly get => axis == 0 ? X : Y;
        set => (axis == 0 ? ref X : ref Y) = value;
    }

    public static Vector2 FromHeading(float degrees) => Right.Rotated(degrees);

    /// <summary>Turned counter-clockwise.</summary>
    public readonly Vector2 Rotated(float degrees)
    {
        // A quarter turn has sin 1 and cos 0, which takes (1, 0) to (0, 1), give or take rounding.
        var (sin, cos) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        return new(X * cos - Y * sin, X * sin + Y * cos);
    }

    /// <summary>
    /// Positive when b lies counter-clockwise of a: Right with Up gives 1, Up with Right gives -1.
    /// </summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The counter-clockwise turn from one direction to another, in [-180, 180].</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(Cross(from, to), Dot(from, to)) * Mathf.Rad2Deg;

    /// <summary>
    /// Drops the direction of the turn, leaving 0 to 180. The inputs need not have length 1, since
    /// Atan2 uses only the ratio of its arguments.
    /// </summary>
    public static float Angle(Vector2 from, Vector2 to) => MathF.Abs(SignedAngle(from, to));

    /// <summary>
    /// Taken per axis, so the result may be neither input: (1, 5) and (3, 2) give (1, 2).
    /// </summary>
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => LerpUnclamped(from, to, Mathf.Clamp01(t));

    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    /// <summary>
    /// Compares squares to spare a root when v is short enough. The square hides the sign of max,
    /// which must not be negative.
    /// </summary>
    public static Vector2 ClampMagnitude(Vector2 v, float max) => v.SqrMagnitude > max * max ? v.Normalized * max : v;

    /// <summary>
    /// Lands exactly on the target once it is within reach, so a repeated call ends there without
    /// overshooting. From (0, 0) to (3, 4) with a step of 2 it gives (1.2, 1.6).
    /// </summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep) =>
        Distance(current, target) <= maxStep ? target : current + (target - current).Normalized * maxStep;

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2 operator -(Vector2 v) => new(-v.X, -v.Y);

    public static Vector2 operator *(Vector2 v, float k) => new(v.X * k, v.Y * k);

    public static Vector2 operator *(float k, Vector2 v) => v * k;

    public static Vector2 operator /(Vector2 v, float k) => new(v.X / k, v.Y / k);

    /// <summary>Equal within rounding error; <see cref="Equals(Vector2)"/> is exact.</summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).SqrMagnitude < Tolerance * Tolerance;

    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Exact, to agree with GetHashCode: vectors that are merely == may hash differently, so as
    /// dictionary keys they count as different.
    /// </summary>
    public readonly bool Equals(Vector2 other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    /// <summary>
    /// Rounded to two decimals in the current culture's format, so for display rather than for
    /// reading back.
    /// </summary>
    public override readonly string ToString() => $"({X:0.##}, {Y:0.##})";
}
