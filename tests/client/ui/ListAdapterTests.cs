/*
 * Checks how a list adapter changes its data and its row heights over time when entries are added
 * or removed with the animation switched on. The constructor reaches the menu, instantiates the
 * gallery above the page, turns the animation on and steps three frames, so that a test starts
 * from a list already laid out. xUnit builds a new instance for each test and disposes it
 * afterwards, so removals in one test do not reach the other.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests;

/// <summary>The kit gallery's list of ten sample rows, 100 high, with entries that grow in and shrink away.</summary>
public sealed class ListAdapterTests : IDisposable
{
    private const float Row = 100;

    private readonly Driver _driver = Driver.Launch();
    private readonly OSAListAdapter _list;

    public ListAdapterTests()
    {
        _driver.ReachMenu();
        var gallery = EngineObject.Instantiate(Resources.Load<GameObject>("Kit/Gallery")!, Driver.PageAbove());
        _list = gallery.GetComponentsInChildren<OSAListAdapter>(includeInactive: true).Single();
        _list.Parameters.AnimatedInsertOrRemove = true;
        _driver.Step(3);
    }

    private IEnumerable<string> Names => _list.Data.Select(model => ((TestModel)model).Name);

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_removed_entry_shrinks_before_it_leaves_and_a_second_removal_finishes_the_first_at_once()
    {
        _list.RemoveOne(2);
        _driver.Wait(0.25f);
        Assert.Equal(10, _list.Data.Count);
        Assert.InRange(_list.Data[2].expandedAmount, 0.05f, 0.95f);
        Assert.InRange(_list.FindHolder(2)!.Root.Size.Y, 0.1f * Row + 1, Row - 1);

        // This second removal drops H2 at once, while H0 stays in front until its own shrinking
        // ends: H0, H1, H3 now, and H1, H3 after the wait.
        _list.RemoveOne(0);
        Assert.Equal(["H0", "H1", "H3"], Names.Take(3));
        _driver.Wait(0.6f);
        Assert.Equal(["H1", "H3"], Names.Take(2));

        // The indexes just outside the list, -1 and the count, remove nothing, so ten rows less
        // two leave eight.
        _list.RemoveOne(-1);
        _list.RemoveOne(_list.Data.Count);
        _driver.Wait(0.6f);
        Assert.Equal(8, _list.Data.Count);
    }

    [Fact]
    public void An_added_entry_grows_from_a_sliver_to_a_whole_row()
    {
        _list.AddOne(1, new TestModel("New"));
        _driver.Step();
        Assert.Equal(["H0", "New", "H1"], Names.Take(3));
        Assert.InRange(_list.FindHolder(1)!.Root.Size.Y, 0, Row / 3);

        _driver.Wait(0.6f);
        Assert.Equal(Row, _list.FindHolder(1)!.Root.Size.Y, 0.01f);
        Assert.Equal(1, _list.Data[1].expandedAmount);
    }
}
