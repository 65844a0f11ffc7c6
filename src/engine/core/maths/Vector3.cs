/*
 * Carries a plane position together with a z, and converts to and from Vector2 implicitly. Turning
 * affects x and y alone, through Vector2.Rotated, but lengths, distances, blends and comparisons
 * include z. Convert to Vector2 first where only the place in the plane should count.
 */
namespace Lanternmarch.Engine;

/// <summary>A point or direction. The game is flat: z only orders what is drawn.</summary>
public struct Vector3(float x, float y, float z = 0f) : IEquatable<Vector3>
{
    private const float Tolerance = 1e-5f;

    public float X = x;
    public float Y = y;
    public float Z = z;

    public static Vector3 Zero => default;
    /// <summary>
    /// Its z is 1, unlike Vector2.One converted, so scaling by it leaves all three axes unchanged.
    /// </summary>
    public static Vector3 One => new(1f, 1f, 1f);
    public static Vector3 Up => new(0f, 1f);
    public static Vector3 Down => new(0f, -1f);
    public static Vector3 Right => new(1f, 0f);

    public readonly float SqrMagnitude => Dot(this, this);
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>The same direction with length 1, or zero for a vector too short to have one.</summary>
    public readonly Vector3 Normalized => Magnitude is var length and > Tolerance ? this / length : Zero;

    public readonly Vector2 XY => new(X, Y);

    /// <summary>Turned counter-clockwise about the z axis.</summary>
    public readonly Vector3 Rotated(float degrees) => ((Vector3)XY.Rotated(degrees)) with { Z = Z };

    /// <summary>
    /// Sets z to 0, so assigning a Vector2 to a position also resets its drawing order.
    /// </summary>
    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y);

    /// <summary>
    /// Drops z without a cast to show it.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.X, v.Y);

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>
    /// Points at the same x and y with z 0 and 5 are 5 apart.
    /// </summary>
    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    /// <summary>
    /// A Vector2 passed as a factor arrives with z 0 and flattens the result: (1, 2, 3) scaled by
    /// Vector2.One gives (1, 2, 0).
    /// </summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => LerpUnclamped(from, to, Mathf.Clamp01(t));

    /// <summary>
    /// Also blends z, so the drawing order can change along the way.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3 operator -(Vector3 v) => new(-v.X, -v.Y, -v.Z);

    public static Vector3 operator *(Vector3 v, float k) => new(v.X * k, v.Y * k, v.Z * k);

    public static Vector3 operator *(float k, Vector3 v) => v * k;

    public static Vector3 operator /(Vector3 v, float k) => new(v.X / k, v.Y / k, v.Z / k);

    /// <summary>Equal within rounding error; <see cref="Equals(Vector3)"/> is exact.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).SqrMagnitude < Tolerance * Tolerance;

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>
    /// Compares z as well, and without tolerance, in step with GetHashCode. A NaN in any axis makes
    /// a vector unequal even to itself.
    /// </summary>
    public readonly bool Equals(Vector3 other) => X == other.X && Y == other.Y && Z == other.Z;

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => $"({X:0.##}, {Y:0.##}, {Z:0.##})";
}
