namespace Lanternmarch.Tables;

/// <summary>
/// What a level's fight pays of what it picked up: each item up to its most (the level's <c>FraudPrevention</c>), as
/// large a share of it as the share of the level's shortest victory that the fight has lasted in the server's seconds,
/// since what is given up at once has picked up nothing. The server pays by it, and the fight's counters show it, so
/// that a counter never shows more than the fight will pay.
/// </summary>
public static class PickUpShares
{
    /// <summary>The fastest pace at which a player's fight runs: double speed, which a privilege grants.</summary>
    public const int PlayersFastestPace = 2;

    /// <summary>Fight seconds to each of the server's at a fastest pace, with an allowance of half as much again.</summary>
    public static long MostPerSecond(int fastestPace) => fastestPace * 3L / 2;

    /// <summary>
    /// The fewest of the server's seconds after a start in which a fight's clock can have run
    /// <paramref name="fightSeconds"/>, at <paramref name="mostPerSecond"/> fight seconds to each.
    /// </summary>
    public static long FewestSecondsFor(long fightSeconds, long mostPerSecond) =>
        Math.Max(0, (fightSeconds + mostPerSecond - 1) / mostPerSecond - 1);

    /// <summary>The share of <paramref name="most"/> that a fight of <paramref name="fought"/> seconds can have reached.</summary>
    public static long Share(long most, long fought, long shortest) =>
        shortest <= 0 ? most : most * Math.Clamp(fought, 0, shortest) / shortest;

    /// <summary>What is paid of <paramref name="picked"/>: nothing for a count below one.</summary>
    public static int Paid(long picked, long most, long fought, long shortest) =>
        picked < 1 ? 0 : (int)Math.Min(picked, Share(most, fought, shortest));
}
