using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests;

/// <summary>
/// Tests that try a widget on a page of its own above the start menu, worked by real input, a game of its own for each
/// test.
/// </summary>
public abstract class MenuPageFixture : IDisposable
{
    protected MenuPageFixture()
    {
        try
        {
            Game.ReachMenu();
            Page = Driver.PageAbove();
        }
        catch
        {
            // The runner disposes no test whose constructor threw.
            Game.Dispose();
            throw;
        }
    }

    protected Driver Game { get; } = Driver.Launch();

    /// <summary>The page that the widgets are laid on.</summary>
    protected Transform Page { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
