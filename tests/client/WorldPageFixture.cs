using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests;

/// <summary>Tests that fill a screen's cells as its lists do, on a page of their own above a veteran's world.</summary>
public abstract class WorldPageFixture : WorldFixture
{
    protected WorldPageFixture() => Page = Driver.PageAbove();

    /// <summary>The page that the cells are laid on.</summary>
    protected Transform Page { get; }
}
