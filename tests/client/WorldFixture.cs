using ClientFramework;
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests;

/// <summary>Tests that play a veteran account from the world map, a game of its own for each test.</summary>
public abstract class WorldFixture : IDisposable
{
    protected WorldFixture()
    {
        try
        {
            Game.EnterWorld();
        }
        catch
        {
            // The runner disposes no test whose constructor threw.
            Game.Dispose();
            throw;
        }
    }

    protected Driver Game { get; } = Driver.Launch(new() { Account = AccountKind.Veteran });

    protected static GlobalComponent Global => ClientEntry.Global;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Opens a screen from the city's menu by its button's name.</summary>
    protected void OpenFromCity(string button)
    {
        Game.Tap("UIWorldMain/City");
        Game.Tap($"UIWorldMain/{button}");
    }
}
