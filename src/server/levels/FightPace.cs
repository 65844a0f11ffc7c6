namespace Lanternmarch.Server;

/// <summary>
/// How far a fight's clock can have run since the server's clock saw it start. A player's fights go at most at double
/// speed, which a privilege grants; with the developer setting on, the battle screen also offers tenfold and the
/// developer panel fiftyfold. The levels' waves, the arenas and the guild boss are held to it: a result that no fight
/// could have reached in the time that passed is refused or cut down. The arenas, whose shortest fight lasts only
/// seconds, measure in milliseconds; the rest, whose fights last minutes, in the server's whole seconds.
/// </summary>
internal static class FightPace
{
    private const int PlayersFastest = PickUpShares.PlayersFastestPace;
    private const int DevelopersFastest = 50;

    /// <summary>
    /// The most fight seconds since the server's second <paramref name="since"/>. The server counts whole seconds, so
    /// up to a second more than the difference may have passed; and half as much again is allowed, so that no honest
    /// fight meets the bound.
    /// </summary>
    public static long MostSecondsSince(Player player, long since) =>
        Math.Max(0, player.Now - since + 1) * MostPerSecond(player);

    /// <summary>
    /// The fewest of the server's seconds after a fight's start in which its clock can have run
    /// <paramref name="fightSeconds"/>: the first at which <see cref="MostSecondsSince"/> reaches them.
    /// </summary>
    public static long FewestSecondsFor(Player player, long fightSeconds) =>
        PickUpShares.FewestSecondsFor(fightSeconds, MostPerSecond(player));

    /// <summary>
    /// The most fight milliseconds since the server's millisecond <paramref name="sinceMilliseconds"/>, at the fastest
    /// pace that the fight offers a player, <paramref name="playersFastest"/> (the developer setting's pace with it on).
    /// Measured this finely, the time needs no allowance: a fight's clock starts after the call that starts it and
    /// never runs ahead of its pace, so an honest fight always shows at least this much.
    /// </summary>
    public static long MostMillisecondsSince(Player player, long sinceMilliseconds, int playersFastest) =>
        Math.Max(0, player.NowMilliseconds - sinceMilliseconds)
        * (player.Call.Options.Developer ? DevelopersFastest : playersFastest);

    private static int Fastest(Player player) => player.Call.Options.Developer ? DevelopersFastest : PlayersFastest;

    /// <summary>Fight seconds to each of the server's, with the allowance of half as much again.</summary>
    private static long MostPerSecond(Player player) => PickUpShares.MostPerSecond(Fastest(player));
}
