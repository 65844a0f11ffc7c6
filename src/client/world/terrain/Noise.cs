namespace Lanternmarch.Client;

/// <summary>Repeatable randomness by position, from 0 to 1. Scenery must not draw on the game's random source.</summary>
public readonly record struct Noise(int Seed)
{
    /// <summary>Another noise that has nothing in common with this one.</summary>
    public Noise Fork(int branch) => new(unchecked(Seed * 7919 + branch + 1));

    public float At(int x, int y)
    {
        unchecked
        {
            var bits = (uint)(x * 374761393 + y * 668265263 + Seed * 1442695041);
            bits = (bits ^ bits >> 13) * 1274126177;
            bits = (bits ^ bits >> 16) * 2246822519;
            return (bits >> 8) / (float)(1 << 24);
        }
    }

    /// <summary>Up to half a unit either way on each axis.</summary>
    public Vector2 OffsetAt(int x, int y) => new(Fork(0).At(x, y) - 0.5f, Fork(1).At(x, y) - 0.5f);

    /// <summary>Rolling hills about a unit apart.</summary>
    public float Smooth(Vector2 point)
    {
        var (x, y) = (Mathf.FloorToInt(point.X), Mathf.FloorToInt(point.Y));
        var (u, v) = (Eased(point.X - x), Eased(point.Y - y));
        return float.Lerp(float.Lerp(At(x, y), At(x + 1, y), u), float.Lerp(At(x, y + 1), At(x + 1, y + 1), u), v);
    }

    private static float Eased(float t) => t * t * (3f - 2f * t);
}
