using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Ui.Lists;

/// <summary>A grid of four 100 × 100 cells to a line on a 460 × 300 view, with a gap and a padding of 10.</summary>
public sealed class GridCentringTests : MenuPageFixture
{
    [Theory]
    // A short list sits in the middle of the view both ways; a full one fills its lines from the top.
    [InlineData(true, 1, 180, 100)]
    [InlineData(true, 2, 125, 100)]
    [InlineData(true, 6, 15, 45)]
    [InlineData(true, 12, 15, 10)]
    // Without the option every grid centres full lines and starts at the top, whatever its length.
    [InlineData(false, 1, 15, 10)]
    [InlineData(false, 6, 15, 10)]
    public void A_centred_grid_puts_a_short_list_in_the_middle(bool centre, int count, float left, float top)
    {
        var grid = Build(centre);
        grid.SetItems(Enumerable.Range(0, count).Select(index => new TestModel($"C{index}")));
        Game.Step(2);

        var first = grid.FindHolder(0)!.Root;
        Assert.Equal(new Vector2(left + 50, -top - 50), first.AnchoredPosition);
        if (count > 4)
            Assert.Equal(first.AnchoredPosition.X, grid.FindHolder(4)!.Root.AnchoredPosition.X);
    }

    private OSAGridAdapter Build(bool centre)
    {
        var view = GameObject.WithRect("Grid", Page);
        view.SetActive(false);
        view.RectTransform.Size = new Vector2(460, 300);
        var content = GameObject.WithRect("Content", view.Transform).RectTransform;
        var cell = GameObject.WithRect("Cell", content);
        cell.RectTransform.Size = new Vector2(100, 100);
        cell.AddComponent<TestSITem>().Label = cell.AddComponent<Text>();
        var grid = view.AddComponent<OSAGridAdapter>();
        (grid.Content, grid.Vertical, grid.Horizontal) = (content, true, false);
        (grid.Padding, grid.Spacing, grid.CentreShort) = (new Insets(10, 10, 10, 10), new Vector2(10, 10), centre);
        grid.Parameters.CellsPerLine = 4;
        view.SetActive(true);
        return grid;
    }
}
