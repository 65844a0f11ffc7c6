/*
 * Drives AdvancedList inside a scroll view and checks which cells it draws, where they lie, when
 * it returns to the start and when its arrows show. A test calls Build, hands Init a count and the
 * Draw callback, then compares the indexes gathered in _drawn with the children under the content.
 * After moving the content it steps the game before looking, and it clears _drawn first to see
 * just what that move drew.
 */
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Ui.Lists;

/// <summary>The stand-alone recycling list, on a 330 × 200 view with cells of 100 × 50 and a gap of 10.</summary>
public sealed class AdvancedListTests : MenuPageFixture
{
    private readonly List<int> _drawn = [];

    [Fact]
    public void A_grid_of_a_thousand_keeps_cells_for_the_lines_in_view_and_one_above()
    {
        var (list, content) = Build(AdvancedList.Direction.Vertical, cellsPerLine: 3);

        list.Init(1000, Draw);

        // A line takes 50 + 10 = 60, and 1000 cells in threes need 334 lines. The gap after the
        // last line counts too.
        Assert.Equal(60 * 334, content.Size.Y);
        Assert.Equal(Enumerable.Range(0, 12), _drawn);
        Assert.Equal(new Vector2(110, -60), Cell(content, 4).RectTransform.AnchoredPosition);

        _drawn.Clear();
        content.AnchoredPosition = new Vector2(0, 600);
        Game.Step(2);

        // Ten lines of 60 have gone by, so drawing begins at 10 × 3 = 30, and the view's 200 reach
        // into a fourth line.
        Assert.Equal(Enumerable.Range(30, 12), _drawn);
        Assert.Equal(Enumerable.Range(30, 12), ActiveCells(content));
        // Inactive children count as well, so twelve means that the cells were reused and none was
        // added.
        Assert.Equal(12, content.Children.Count);

        _drawn.Clear();
        // UpdateCell counts from 1: 31 redraws index 30, while 1 means index 0, which is out of
        // view and draws nothing.
        list.UpdateCell(31);
        list.UpdateCell(1);
        Assert.Equal([30], _drawn);
    }

    [Fact]
    public void A_new_count_scrolls_back_to_the_start_and_the_same_count_stays_where_it_was()
    {
        var (list, content) = Build(AdvancedList.Direction.Vertical, cellsPerLine: 1);
        list.Init(5, Draw);
        var first = Cell(content, 0);
        content.AnchoredPosition = new Vector2(0, 40);
        Game.Step(2);

        _drawn.Clear();
        // With 40 scrolled the view spans 40 to 240, and the fifth cell starts at 240, so all five
        // are redrawn.
        list.UpdateList(5);
        Assert.Equal((40f, 5), (content.AnchoredPosition.Y, _drawn.Count));

        _drawn.Clear();
        list.UpdateList(8);
        Assert.Equal(0, content.AnchoredPosition.Y);
        Assert.Same(first, Cell(content, 0));
        Assert.Equal(Enumerable.Range(0, 4), _drawn);

        list.UpdateList(0);
        Assert.Empty(ActiveCells(content));
        // An empty list keeps its content as tall as the view, not 0.
        Assert.Equal(200, content.Size.Y);
    }

    /// <summary>
    /// Vertical positions are normalised from the bottom, so 1 is the top of the list, whereas
    /// horizontally 0 is the start.
    /// </summary>
    [Theory]
    [InlineData(AdvancedList.Direction.Horizontal, 0f, false, true)]
    [InlineData(AdvancedList.Direction.Horizontal, 1f, true, false)]
    [InlineData(AdvancedList.Direction.Horizontal, 0.5f, true, true)]
    [InlineData(AdvancedList.Direction.Vertical, 1f, false, true)]
    [InlineData(AdvancedList.Direction.Vertical, 0f, true, false)]
    public void The_arrows_point_only_where_more_lies(
        AdvancedList.Direction direction,
        float scrolled,
        bool before,
        bool after
    )
    {
        var (list, content) = Build(direction, cellsPerLine: 1, arrows: true);
        list.Init(20, Draw);

        var scroll = list.GameObject.RequireComponent<ScrollRect>();
        scroll.NormalizedPosition = new Vector2(scrolled, scrolled);
        Game.Step(2);

        Assert.Equal((before, after), (Arrow(list, "First"), Arrow(list, "End")));
    }

    [Fact]
    public void A_list_that_barely_scrolls_shows_no_arrows_and_a_template_without_a_cell_is_refused()
    {
        var (list, _) = Build(AdvancedList.Direction.Vertical, cellsPerLine: 1, arrows: true);
        // Four cells take 4 × 52.25 = 209, a mere 9 more than the view, and bring no arrow; five
        // take 261.25, and the 61.25 beyond it do.
        list.m_Spacing = 2.25f;
        list.Init(4, Draw);
        Assert.Equal((false, false), (Arrow(list, "First"), Arrow(list, "End")));
        list.Init(5, Draw);
        Assert.Equal((false, true), (Arrow(list, "First"), Arrow(list, "End")));
        _drawn.Clear();

        Game.AllowErrors("BaseListCell");
        var bare = GameObject.WithRect("Bare", Page);
        bare.SetActive(false);
        var content = GameObject.WithRect("Content", bare.Transform);
        GameObject.WithRect("Plain", content.Transform);
        bare.AddComponent<ScrollRect>().Content = content.RectTransform;
        var refused = bare.AddComponent<AdvancedList>();
        bare.SetActive(true);

        // The template has no BaseListCell, so Init must neither make cells from it nor call Draw;
        // the error this raises is allowed above.
        refused.Init(3, Draw);

        Assert.Single(content.Transform.Children);
        Assert.Empty(_drawn);
    }

    private (AdvancedList List, RectTransform Content) Build(
        AdvancedList.Direction direction,
        int cellsPerLine,
        bool arrows = false
    )
    {
        var view = GameObject.WithRect("List", Page);
        // Kept inactive until the parts are wired, so that nothing run on activation finds the
        // content, direction or arrows unset.
        view.SetActive(false);
        view.RectTransform.Size = new Vector2(330, 200);
        var content = GameObject.WithRect("Content", view.Transform).RectTransform;
        var cell = GameObject.WithRect("Cell", content);
        (cell.RectTransform.AnchorMin, cell.RectTransform.AnchorMax) = (Vector2.Up, Vector2.Up);
        cell.RectTransform.Size = new Vector2(100, 50);
        cell.AddComponent<BaseListCell>();
        var scroll = view.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Vertical, scroll.Horizontal, scroll.Elastic) = (
            content,
            direction == AdvancedList.Direction.Vertical,
            direction == AdvancedList.Direction.Horizontal,
            false
        );
        var list = view.AddComponent<AdvancedList>();
        (list.m_Direction, list.m_Row, list.m_Spacing) = (direction, cellsPerLine, 10);
        if (arrows)
        {
            list.m_PointingFirstArrow = GameObject.WithRect("First", view.Transform);
            list.m_PointingEndArrow = GameObject.WithRect("End", view.Transform);
        }
        view.SetActive(true);
        return (list, content);
    }

    private void Draw(BaseListCell cell, int index) => _drawn.Add(index);

    private static GameObject Cell(RectTransform content, int index) =>
        content.Children.Single(child => child.GameObject.ActiveSelf && child.Name == $"{index}").GameObject;

    /// <summary>
    /// Reused cells need not lie in index order among the children, hence the sort.
    /// </summary>
    private static IEnumerable<int> ActiveCells(RectTransform content) =>
        content.Children.Where(child => child.GameObject.ActiveSelf).Select(child => int.Parse(child.Name)).Order();

    private static bool Arrow(AdvancedList list, string name) =>
        list.Transform.Children.Single(child => child.Name == name).GameObject.ActiveSelf;
}
