using ClientFramework;
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests;

/// <summary>Tests of screens reached from the world map on a veteran account: each test plays a game of its own.</summary>
public abstract class WorldScreenTests : IDisposable
{
    protected WorldScreenTests() => Game.EnterWorld();

    protected Driver Game { get; } = Driver.Launch(new() { Account = AccountKind.Veteran });

    protected static GlobalComponent Global => ClientEntry.Global;

    public void Dispose() => Game.Dispose();

    /// <summary>Opens a screen from the city's menu by its button's name.</summary>
    protected void OpenFromCity(string button)
    {
        Game.Tap("UIWorldMain/City");
        Game.Tap($"UIWorldMain/{button}");
    }
}
