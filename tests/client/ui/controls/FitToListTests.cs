using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Ui.Controls;

/// <summary>A window 900 high whose list stands 100 in from its top and 40 from its foot, 140 in all.</summary>
public sealed class FitToListTests : MenuPageFixture
{
    [Theory]
    // Rows not yet come: the window keeps its height, so that it does not flicker small and back.
    [InlineData(0, false, 900)]
    // No rows: room for the empty state.
    [InlineData(0, true, 140 + 320)]
    // A few rows: just those; more than fit: the window's own height, and the list scrolls.
    [InlineData(250, false, 140 + 250)]
    [InlineData(2000, false, 900)]
    public void The_window_takes_the_height_of_its_list(float rows, bool empty, float height)
    {
        var window = GameObject.WithRect("Window", Page).RectTransform;
        window.Size = new Vector2(600, 900);
        var list = GameObject.WithRect("List", window).RectTransform;
        list.Stretch(new Insets(20, 100, 20, 40));
        var content = GameObject.WithRect("Content", list).RectTransform;
        content.Size = new Vector2(560, rows);
        var state = GameObject.WithRect("EmptyState", list);
        state.SetActive(empty);
        var fit = window.GameObject.AddComponent<FitToList>();
        (fit.List, fit.Content, fit.Empty) = (list, content, state);
        Game.Step(3);

        Assert.Equal(height, window.Size.Y);
        Assert.Equal(height - 140, list.Size.Y);
    }
}
