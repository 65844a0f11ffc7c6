/*
 * Checks two list adapters in a running game. The first class loads the kit gallery, turns on
 * animated insertion and removal, and watches the data and row heights while an entry grows or
 * shrinks. The second builds a wheel in code, scrolls it and compares the chosen value with the
 * row in the middle. xUnit makes a new instance for each test, so a constructor launches a driver,
 * Dispose ends it, and no list state carries over.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Ui.Lists;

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

    /// <summary>
    /// Evaluated anew at each use, so an assertion sees the entries as they stand at that moment.
    /// </summary>
    private IEnumerable<string> Names => _list.Data.Select(model => ((TestModel)model).Name);

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_removed_entry_shrinks_before_it_leaves_and_a_second_removal_finishes_the_first_at_once()
    {
        // The entry stays in the data while it shrinks, so a quarter of a second on there are
        // still ten, with this one partly collapsed.
        _list.RemoveOne(2);
        _driver.Wait(0.25f);
        Assert.Equal(10, _list.Data.Count);
        Assert.InRange(_list.Data[2].expandedAmount, 0.05f, 0.95f);
        Assert.InRange(_list.FindHolder(2)!.Root.Size.Y, 0.1f * Row + 1, Row - 1);

        // This takes H2 out of the data at once, while H0 has just begun to shrink and is still
        // listed until the wait is over.
        _list.RemoveOne(0);
        Assert.Equal(["H0", "H1", "H3"], Names.Take(3));
        _driver.Wait(0.6f);
        Assert.Equal(["H1", "H3"], Names.Take(2));

        // Indexes just outside the list, -1 and the count, are ignored: ten less the two real
        // removals leaves 8.
        _list.RemoveOne(-1);
        _list.RemoveOne(_list.Data.Count);
        _driver.Wait(0.6f);
        Assert.Equal(8, _list.Data.Count);
    }

    [Fact]
    public void An_added_entry_grows_from_a_sliver_to_a_whole_row()
    {
        // Unlike a removal, an insertion changes the data straight away, and the row's height
        // catches up over the following frames.
        _list.AddOne(1, new TestModel("New"));
        _driver.Step();
        Assert.Equal(["H0", "New", "H1"], Names.Take(3));
        Assert.InRange(_list.FindHolder(1)!.Root.Size.Y, 0, Row / 3);

        _driver.Wait(0.6f);
        Assert.Equal(Row, _list.FindHolder(1)!.Root.Size.Y, 0.01f);
        Assert.Equal(1, _list.Data[1].expandedAmount);
    }
}

/// <summary>A wheel of eight numbers from 10 in steps of 5, five rows of 100 in sight.</summary>
public sealed class LoopingSelectorTests : IDisposable
{
    private readonly Driver _driver = Driver.Launch();
    private readonly OSALoopingAdapter _wheel;
    private readonly List<int> _chosen = [];

    public LoopingSelectorTests()
    {
        _driver.ReachMenu();
        var view = GameObject.WithRect("Wheel", Driver.PageAbove());
        view.SetActive(false);
        view.RectTransform.Size = new Vector2(200, 500);
        var content = GameObject.WithRect("Content", view.Transform).RectTransform;
        var cell = GameObject.WithRect("Cell", content);
        cell.RectTransform.Size = new Vector2(200, 100);
        GameObject.WithRect("BackgroundImage", cell.Transform).AddComponent<Image>();
        cell.AddComponent<TestSITem>().Label = GameObject.WithRect("Label", cell.Transform).AddComponent<Text>();

        _wheel = view.AddComponent<OSALoopingAdapter>();
        (_wheel.Content, _wheel.Vertical, _wheel.Horizontal) = (content, true, false);
        (_wheel.Parameters.startItemNumber, _wheel.Parameters.increment) = (10, 5);
        // Subscribed before the items are set, so that a choice made while the wheel fills is
        // recorded too.
        _wheel.OnSelectedValueChanged += _chosen.Add;
        view.SetActive(true);
        _wheel.SetItems(Enumerable.Range(0, 8).Select(index => new TestModel($"{10 + 5 * index}")));
        _driver.Wait(0.3f);
    }

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void The_row_in_the_middle_of_those_in_sight_is_chosen_and_lit()
    {
        foreach (var index in new[] { 3, 6 })
        {
            // Index 3 stands for 10 + 5 × 3 = 25 and index 6 for 40. Around 6 the wheel wraps from
            // 7 to 0; with eight entries, six neighbouring rows have different indexes, which the
            // Single below relies on.
            _wheel.ScrollTo(index, 0.5f, 0.5f);
            _driver.Wait(0.3f);

            // A row that only touches an edge of the view is in sight too, so that six are.
            var rows = _wheel.VisibleItems;
            Assert.Equal(6, rows.Count);
            var middle = rows.Single(row => row.ItemIndex == index);
            var value = 10 + 5 * index;
            Assert.Equal((value, value), (_wheel.SelectedValue, _chosen[^1]));
            Assert.All(
                rows,
                row =>
                    Assert.Equal(
                        row == middle ? _wheel.Parameters.selectedColor : _wheel.Parameters.nonSelectedColor,
                        row.background!.Tint
                    )
            );
        }
        // No value may be announced twice, counting from the wheel's start through both scrolls.
        Assert.Equal(_chosen.Count, _chosen.Distinct().Count());
    }

    [Fact]
    public void A_wheel_of_fewer_than_four_numbers_is_refused_and_the_old_one_stays()
    {
        // Three entries are one too few, so SetItems must leave the eight from the constructor in
        // place.
        _wheel.SetItems([new TestModel("1"), new TestModel("2"), new TestModel("3")]);
        _driver.Step();
        Assert.Equal(8, _wheel.Data.Count);
    }
}
