namespace Lanternmarch.Server;

/// <summary>
/// How far a fight's clock can have run since the server's clock saw it start. A player's fights go at most at double
/// speed, which a privilege grants; with the developer setting on, the battle screen also offers tenfold and the
/// developer panel fiftyfold. The arenas and the guild boss are held to it: a result that no fight could have reached
/// in the time that passed is refused or cut down.
/// </summary>
internal static class FightPace
{
    private const int PlayersFastest = 2;
    private const int DevelopersFastest = 50;

    /// <summary>
    /// The most fight seconds since the server's second <paramref name="since"/>. The server counts whole seconds, so
    /// up to a second more than the difference may have passed; and half as much again is allowed, so that no honest
    /// fight meets the bound.
    /// </summary>
    public static long MostSecondsSince(Player player, long since)
    {
        var fastest = player.Call.Options.Developer ? DevelopersFastest : PlayersFastest;
        return Math.Max(0, player.Now - since + 1) * fastest * 3 / 2;
    }
}
