using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests;

/// <summary>
/// A game that a helper launches and sets up for a test, whose using owns it only once the helper has returned it: a
/// set-up that fails quits the game itself, rather than leave it running beside the tests after.
/// </summary>
internal static class GameSetUp
{
    /// <summary>Runs <paramref name="setUp"/> on the game and returns it; where the set-up fails, quits it first.</summary>
    public static Driver SetUp(this Driver game, Action<Driver> setUp)
    {
        try
        {
            setUp(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
