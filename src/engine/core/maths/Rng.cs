namespace Lanternmarch.Engine;

/// <summary>The game's random source. Main thread only.</summary>
public static class Rng
{
    public static Random Source { get; set; } = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => Source.NextSingle();

    public static Vector2 InsideUnitCircle => Vector2.FromHeading(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static void Seed(int seed) => Source = new Random(seed);

    /// <summary>Never <paramref name="to"/> itself, unless both bounds are equal. The bounds may be crossed.</summary>
    public static int Range(int from, int to) => from <= to ? Source.Next(from, to) : Source.Next(to, from) + 1;

    public static float Range(float from, float to) => from + (to - from) * Value;
}
